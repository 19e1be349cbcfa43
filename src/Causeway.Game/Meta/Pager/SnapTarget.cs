namespace Causeway.Game.Meta.Pager;

/// <summary>Where a pager goes after a swipe.</summary>
public enum SnapTarget
{
    Nearest,

    /// <summary>Back to the panel that the swipe last carried past the centre.</summary>
    Previous,

    /// <summary>On to the panel that the swipe is bringing to the centre.</summary>
    Next,
}
