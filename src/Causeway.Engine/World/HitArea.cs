namespace Causeway.Engine.World;

/// <summary>
/// A part of the battlefield that takes the pointer where the interface does not. The events go to the nearest
/// handler on it or above it. Of two that overlap, the one whose centre is nearer wins.
/// </summary>
/// <param name="size">The rectangle on the plane, around the object's place.</param>
/// <param name="height">View units that the rectangle is swept upward, to cover what stands on it.</param>
public sealed class HitArea(Vector2 size, float height = 0) : Node
{
    public float Height { get; set; } = height;

    protected override void OnEnable() => App.Events.HitAreas.Add(this);

    protected override void OnDisable() => App.Events.HitAreas.Remove(this);

    /// <summary>How far a point of the plane is from the centre, or null when it is outside.</summary>
    internal float? DistanceIfInside(Vector2 point)
    {
        var offset = point - WorldPosition;
        var lowered = offset - new Vector2(Math.Clamp((offset.X + offset.Y) / 2, 0, Isometry.Up(Height).X));
        return Rect.Around(Vector2.Zero, size).Contains(lowered) ? offset.Length() : null;
    }
}
