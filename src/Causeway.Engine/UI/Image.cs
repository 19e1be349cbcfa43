namespace Causeway.Engine.UI;

/// <summary>
/// A sprite. A nine-slice covers the rectangle; any other keeps its shape inside it, unless told to stretch.
/// Left without a size it fits its children or, having none, its sprite.
/// </summary>
public class Image(SpriteRef sprite = default) : Graphic
{
    private SpriteRef _sprite = sprite;
    private SpriteRef _mirroredSprite;

    public SpriteRef Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Shown in place of the sprite while it is mirrored, if set: the other arrow of a pair.</summary>
    public SpriteRef MirroredSprite
    {
        get => _mirroredSprite;
        set => _mirroredSprite = value;
    }

    public bool Stretches { get; set; }

    /// <summary>
    /// Its sprite is one colour throughout, as a block of colour is. Every pixel is then drawn from the texel at its
    /// middle: the same colour out to the edges however small it is drawn, and a quad that software GL fills without
    /// filtering a row of texels for each row of pixels.
    /// </summary>
    public bool IsSolid { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of it shows, kept within 0..1.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    /// <summary>How much brighter than its colour it is drawn.</summary>
    protected virtual float Glow => 0;

    protected override Vector2 MeasureContent(float maxWidth) =>
        Content.MoveNext() || IsStretched(0) || Stretches || _sprite.Resolve(App.Sprites) is not { } sprite
            ? base.MeasureContent(maxWidth)
            : sprite.Box.Size;

    protected internal override void Paint(ElementPainter painter)
    {
        if (Color.A <= 0 || FillAmount <= 0 || _sprite.Resolve(App.Sprites) is not { } sprite)
            return;

        if (IsMirrored)
            sprite = _mirroredSprite.Resolve(App.Sprites) ?? sprite;
        Paint(painter, sprite, painter.Pack(Color));
        if (Glow > 0)
            Paint(painter, sprite, painter.Pack(Color with { A = Color.A * Glow }, isAdditive: true));
    }

    private void Paint(ElementPainter painter, Sprite sprite, uint color)
    {
        if (sprite.Border != default)
        {
            PaintSliced(painter, sprite, color);
            return;
        }

        var scale = Bounds.Size / sprite.Box.Size;
        if (!Stretches)
            scale = new Vector2(MathF.Min(scale.X, scale.Y));
        var area = new Rect(
            Bounds.Center + (sprite.Trimmed.Min - sprite.Box.Center) * scale,
            sprite.Trimmed.Size * scale
        );

        if (FillMethod == FillMethod.Radial && FillAmount < 1)
        {
            PaintSector(painter, sprite, area, color);
            return;
        }

        var shown = area.Intersect(Filled(Rect.Around(Bounds.Center, sprite.Box.Size * scale)));
        var uv = IsSolid
            ? new Rect(MiddleTexel(sprite), Vector2.Zero)
            : Rect.Between(UvAt(shown.Min, area, sprite), UvAt(shown.Max, area, sprite));
        if (sprite.IsRound && shown == area)
            painter.DrawRound(sprite.Texture, area, uv, color);
        else if (shown is { Width: > 0, Height: > 0 })
            painter.Draw(sprite.Texture, shown, uv, color);
    }

    private Rect Filled(Rect full) =>
        FillMethod == FillMethod.Vertical
            ? full with
            {
                Height = full.Height * FillAmount,
            }
            : full with
            {
                X = IsMirrored ? full.Max.X - full.Width * FillAmount : full.X,
                Width = full.Width * FillAmount,
            };

    private static Vector2 UvAt(Vector2 point, Rect area, Sprite sprite)
    {
        var share = (point - area.Min) / area.Size;
        return sprite.Uv.Min + new Vector2(share.X, 1 - share.Y) * sprite.Uv.Size;
    }

    /// <summary>
    /// The middle of the texel at the middle of a sprite, a hair past it: software GL keeps a coordinate to 1/65536 of
    /// a texel, and where its rounding put one just before the middle, it would blend in the texel before, a second row
    /// of texels for each row of pixels.
    /// </summary>
    private static Vector2 MiddleTexel(Sprite sprite)
    {
        var (size, middle) = (new Vector2(sprite.Texture.Width, sprite.Texture.Height), sprite.Uv.Center);
        var texel = new Vector2(MathF.Floor(middle.X * size.X), MathF.Floor(middle.Y * size.Y));
        return (texel + new Vector2(0.5f + 1 / 1024f)) / size;
    }

    private void PaintSliced(ElementPainter painter, Sprite sprite, uint color)
    {
        var outer = Filled(Bounds);
        var (border, uv) = (sprite.Border, sprite.Uv);
        var room = outer.Size / Vector2.Max(border.Total, Vector2.One);
        var fit = MathF.Min(1, MathF.Min(room.X, room.Y));
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        var perUnit = uv.Size / sprite.Box.Size;

        var (min, max) = (painter.Snap(outer.Min), painter.Snap(outer.Max));
        ReadOnlySpan<Vector2> cuts = [min, min + low * fit, max - high * fit, max];
        ReadOnlySpan<float> us = [uv.X, uv.X + low.X * perUnit.X, uv.Max.X - high.X * perUnit.X, uv.Max.X];
        ReadOnlySpan<float> vs = [uv.Max.Y, uv.Max.Y - low.Y * perUnit.Y, uv.Y + high.Y * perUnit.Y, uv.Y];
        var lines = sprite.Lines ?? border;
        var (lineLow, lineHigh) = (new Vector2(lines.Left, lines.Bottom), new Vector2(lines.Right, lines.Top));
        var (lineMin, lineMax) = (min + lineLow * fit, max - lineHigh * fit);
        var (uvMin, uvMax) = (
            new Vector2(uv.X + lineLow.X * perUnit.X, uv.Max.Y - lineLow.Y * perUnit.Y),
            new Vector2(uv.Max.X - lineHigh.X * perUnit.X, uv.Y + lineHigh.Y * perUnit.Y)
        );
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var (left, right, bottom, top) = (cuts[column].X, cuts[column + 1].X, cuts[row].Y, cuts[row + 1].Y);
                var (u0, u1, v0, v1) = (us[column], us[column + 1], vs[row], vs[row + 1]);
                if (sprite.Lines is not null && (row == 1 || column == 1))
                {
                    // Past its line an edge is clear, as is the middle, so only the line is drawn.
                    if (row == column)
                        continue;
                    if (column == 0)
                        (right, u1) = (lineMin.X, uvMin.X);
                    else if (column == 2)
                        (left, u0) = (lineMax.X, uvMax.X);
                    else if (row == 0)
                        (top, v1) = (lineMin.Y, uvMin.Y);
                    else
                        (bottom, v0) = (lineMax.Y, uvMax.Y);
                }
                if (right <= left || top <= bottom)
                    continue;

                // Each corner is transformed on its own, so that neighbouring slices share their edges exactly.
                var slice = Rect.Between(new Vector2(u0, v0), new Vector2(u1, v1));
                painter.Add(
                    sprite.Texture,
                    Quad.Of(At(left, top), At(right, top), At(right, bottom), At(left, bottom), slice, color)
                );
            }
        }

        Vector2 At(float x, float y) => Vector2.Transform(new Vector2(x, y), painter.ToViewport);
    }

    /// <summary>A fan of triangles, an eighth of a turn each, whose outer edges run along the rectangle.</summary>
    private void PaintSector(ElementPainter painter, Sprite sprite, Rect area, uint color)
    {
        var center = Corner(area.Center);
        var sweep = FillAmount * 360;
        for (var from = 0f; from < sweep; from += 45)
            painter.Add(sprite.Texture, new Quad(center, OnEdge(from), OnEdge(MathF.Min(from + 45, sweep)), center));

        Vertex OnEdge(float degrees)
        {
            var way = Angles.Direction(90 - degrees);
            return Corner(area.Center + way / MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Y)) * area.Size / 2);
        }

        Vertex Corner(Vector2 point) =>
            new(Vector2.Transform(point, painter.ToViewport), color, UvAt(point, area, sprite));
    }
}
