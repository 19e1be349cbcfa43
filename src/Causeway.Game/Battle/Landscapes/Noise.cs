namespace Causeway.Game.Battle.Landscapes;

/// <summary>Smooth value noise between 0 and 1, in patches about <paramref name="size"/> units across.</summary>
internal readonly struct Noise(int seed, float size)
{
    public float At(Vector2 point)
    {
        point /= size;
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, up) = (Step(x, x + 1, point.X), Step(y, y + 1, point.Y));
        return float.Lerp(
            float.Lerp(Corner(x, y), Corner(x + 1, y), across),
            float.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), across),
            up
        );
    }

    /// <summary>Eases from 0 to 1 as the value goes from one edge to the other.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private float Corner(int x, int y)
    {
        var hash = (uint)(seed + x * 374761393 + y * 668265263);
        hash = (hash ^ hash >> 13) * 1274126177;
        return ((hash ^ hash >> 16) & 0xFFFF) / 65535f;
    }
}
