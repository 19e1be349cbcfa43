namespace Causeway.Engine.Graphics;

/// <summary>A picture in an atlas. Its measures are in units (of the battlefield, or layout pixels) from its pivot, y up.</summary>
public sealed class Sprite
{
    public required string Name { get; init; }
    public required Texture Texture { get; init; }

    /// <summary>Where its pixels are in the texture, in 0..1, y down.</summary>
    public required Rect Uv { get; init; }

    /// <summary>The area that those pixels cover.</summary>
    public required Rect Trimmed { get; init; }

    /// <summary>The area that the picture had before its clear margins were trimmed.</summary>
    public required Rect Box { get; init; }

    /// <summary>The margins that do not stretch; all zero unless it is a nine-slice.</summary>
    public Insets Border { get; init; }

    /// <summary>
    /// How deep the edges of its nine-slice reach in from their sides, where the rest of them and the middle are clear:
    /// drawing those would change no pixel, so they are left out. Null when the whole nine-slice is drawn.
    /// </summary>
    public Insets? Lines { get; init; }

    /// <summary>
    /// Its picture lies within the circle inside its box, and its texture holds nothing else and is clear all round,
    /// so that turned it can be drawn upright with its texture turned instead, which software GL fills far faster.
    /// </summary>
    public bool IsRound { get; init; }

    /// <summary>Named places such as muzzles. <see cref="Isometry.Unproject"/> turns one into an offset on the plane.</summary>
    public required IReadOnlyDictionary<string, Vector2> Points { get; init; }

    /// <summary>Where in the texture a point of the picture is.</summary>
    public Vector2 UvAt(Vector2 point) =>
        Uv.Center + (point - Trimmed.Center) / Trimmed.Size * new Vector2(Uv.Width, -Uv.Height);

    public override string ToString() => Name;
}
