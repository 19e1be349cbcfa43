namespace Causeway.Engine.Maths;

/// <summary>Angles in degrees, counter-clockwise from the positive x axis.</summary>
public static class Angles
{
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>The angle of a vector, in [-180, 180].</summary>
    public static float Of(Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector2 Rotate(Vector2 vector, float degrees)
    {
        if (degrees == 0)
            return vector;

        var turn = Direction(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    /// <summary>The shortest signed turn from one angle to another, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        var turn = to - from - MathF.Floor((to - from) / 360) * 360;
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Turns the short way round by at most <paramref name="maxTurn"/>. The result is not wrapped.</summary>
    public static float MoveTowards(float from, float to, float maxTurn) =>
        from + Math.Clamp(Delta(from, to), -maxTurn, maxTurn);
}
