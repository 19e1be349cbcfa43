namespace Causeway.Game.Meta.Pager;

/// <summary>The way a pager's content was moving when it was let go.</summary>
public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}
