namespace Causeway.Engine.Graphics;

/// <summary>Red, green, blue and straight alpha, each nominally 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Clear => default;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Lerp(Color from, Color to, float amount) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), amount));

    public static Color operator -(Color a, Color b) => From(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Premultiplied RGBA bytes. An additive colour has alpha 0, so it needs no blend state of its own.</summary>
    public uint Pack(bool isAdditive = false)
    {
        var c = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One);
        var bytes = new Vector4(c.X, c.Y, c.Z, isAdditive ? 0 : 1) * (c.W * 255) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
