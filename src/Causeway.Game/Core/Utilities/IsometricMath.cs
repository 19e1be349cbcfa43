namespace Causeway.Game.Core.Utilities;

/// <summary>Angles and distances on the battlefield's plane, as the battle's rules measure them.</summary>
public static class IsometricMath
{
    private const float DegreesPerRadian = 57.29578f;
    private const float HeightFactor = 0.8165f;

    /// <summary>Adds one turn to a negative angle, and rounds halves to even.</summary>
    public static int ClampAngle360(float angle) => (int)MathF.Round(angle < 0 ? angle + 360 : angle);

    /// <summary>Whole degrees from 0 to 360, both included.</summary>
    public static int GetAngleBetween(Vector2 from, Vector2 to) =>
        ClampAngle360(MathF.Atan2(to.Y - from.Y, to.X - from.X) * DegreesPerRadian);

    /// <summary>The points are less than the distance apart on both axes: a square, not a circle.</summary>
    public static bool IsInside(Vector2 a, Vector2 b, float distance) =>
        MathF.Abs(a.X - b.X) < distance && MathF.Abs(a.Y - b.Y) < distance;

    /// <summary>The point of the plane that a position off it covers on the screen. Z runs into the ground.</summary>
    public static Vector2 Vector3toVector2Isometric(Vector3 position) =>
        new Vector2(position.X, position.Y) - new Vector2(position.Z / HeightFactor);
}
