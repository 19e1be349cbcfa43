namespace Causeway.Game.Meta.Pager;

/// <summary>How a pager's content may move.</summary>
public enum MovementType
{
    /// <summary>Along one axis.</summary>
    Fixed,

    /// <summary>Along both, between panels that keep their own places.</summary>
    Free,
}
