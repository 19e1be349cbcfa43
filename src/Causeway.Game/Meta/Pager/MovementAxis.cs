namespace Causeway.Game.Meta.Pager;

/// <summary>The axis along which a pager's panels lie.</summary>
public enum MovementAxis
{
    Horizontal,
    Vertical,
}
