namespace Causeway.Game.Meta.Pager;

/// <summary>Where the size of a pager's panels comes from.</summary>
public enum SizeControl
{
    /// <summary>From <see cref="SnapPager.Size"/>.</summary>
    Manual,

    /// <summary>Each panel is as large as the pager.</summary>
    Fit,
}
