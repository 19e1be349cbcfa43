namespace Causeway.Engine.UI;

/// <summary>Draws for one element at a time, in that element's own space, with its opacity and inside its clip.</summary>
public sealed class ElementPainter(Application app)
{
    private Element _element = null!;
    private Matrix3x2 _toViewport;
    private Rect _clip;

    /// <summary>From the element's space to viewport pixels.</summary>
    internal ref readonly Matrix3x2 ToViewport => ref _toViewport;

    /// <summary>Whether any of the element's rectangle can be seen, for those with much to draw.</summary>
    public bool IsOnScreen => _element.Clip.Overlaps(_element.ScreenBounds);

    /// <summary>Confines the rest of this element's own drawing to its rectangle.</summary>
    public void ClipToBounds() => SetClip(_element.Clip.Intersect(_element.ScreenBounds));

    /// <summary>Draws a sprite with its pivot at a point, at so many pixels to each of its units.</summary>
    public void Draw(Sprite sprite, Vector2 position, Vector2 scale, Color color) =>
        Draw(
            sprite.Texture,
            new Rect(position + sprite.Trimmed.Min * scale, sprite.Trimmed.Size * scale),
            sprite.Uv,
            Pack(color)
        );

    public void Draw(Texture texture, Rect area, Rect uv, uint color) =>
        Add(texture, Quad.Of(area, uv, _toViewport, color));

    /// <summary>
    /// Draws a round sprite's picture, which lies within the ellipse inside the area. Turned, it is drawn as the
    /// upright rectangle round that ellipse, with the texture turned the other way: the same pixels, since all that
    /// the rectangle adds is clear, but a quad that software GL fills as a rectangle.
    /// </summary>
    public void DrawRound(Texture texture, Rect area, Rect uv, uint color)
    {
        var turned = Quad.Of(area, uv, _toViewport, color);
        if (_toViewport.M12 == 0 && _toViewport.M21 == 0)
        {
            Add(texture, turned);
            return;
        }

        // The ellipse's half axes on screen, and the half size of the upright rectangle round it.
        var (across, up) = (turned.B.Position - turned.A.Position, turned.A.Position - turned.D.Position);
        var half =
            new Vector2(MathF.Sqrt(across.X * across.X + up.X * up.X), MathF.Sqrt(across.Y * across.Y + up.Y * up.Y))
            / 2;
        var center = (turned.A.Position + turned.C.Position) / 2;
        var (topLeft, bottomRight) = (center - half, center + half);

        // Where in the texture a point on screen is, undoing the turned quad's corners; and texture coordinates kept
        // to a grid so fine that the four corners make an exact parallelogram, as a rectangle's must.
        var (fromA, toD) = (turned.B.Position - turned.A.Position, turned.D.Position - turned.A.Position);
        var determinant = fromA.X * toD.Y - fromA.Y * toD.X;
        var first = UvAt(topLeft);
        var (right, down) = (UvAt(new(bottomRight.X, topLeft.Y)) - first, UvAt(new(topLeft.X, bottomRight.Y)) - first);
        Add(
            texture,
            new Quad(
                new Vertex(topLeft, color, first),
                new Vertex(new(bottomRight.X, topLeft.Y), color, first + right),
                new Vertex(bottomRight, color, first + right + down),
                new Vertex(new(topLeft.X, bottomRight.Y), color, first + down)
            )
        );

        Vector2 UvAt(Vector2 point)
        {
            var offset = point - turned.A.Position;
            var alongB = (offset.X * toD.Y - offset.Y * toD.X) / determinant;
            var alongD = (fromA.X * offset.Y - fromA.Y * offset.X) / determinant;
            var exact = turned.A.Uv + (turned.B.Uv - turned.A.Uv) * alongB + (turned.D.Uv - turned.A.Uv) * alongD;
            return new Vector2(MathF.Round(exact.X * UvGrid), MathF.Round(exact.Y * UvGrid)) / UvGrid;
        }
    }

    // A power of two, so that coordinates on it, and their sums and differences within a few textures' width, are
    // exact in single precision.
    private const float UvGrid = 1 << 20;

    /// <summary>Draws a quad whose corners are points of the element, their colours multiplied by a packed one.</summary>
    public void Draw(Texture texture, in Quad quad, uint tint)
    {
        // A map or a field in an element may reach far past its clip, and the tint of what is cut off is not needed.
        var inViewport = quad.Transformed(_toViewport);
        if (inViewport.Touches(_clip))
            Keep(texture, inViewport.Tinted(tint));
    }

    public uint Pack(Color color, bool isAdditive = false) =>
        (color with { A = color.A * _element.Opacity }).Pack(isAdditive);

    internal void Begin(Element element)
    {
        _element = element;
        _toViewport = element.ToScreen * app.Screen.LayoutToViewport;
        SetClip(element.Clip);
    }

    internal void Add(Texture texture, in Quad quad)
    {
        if (quad.Touches(_clip))
            Keep(texture, quad);
    }

    private void Keep(Texture texture, in Quad quad)
    {
        app.DrawList.Clip = _clip;
        app.DrawList.Add(texture, quad);
    }

    /// <summary>Moves a point to the nearest corner of a pixel, unless the element is turned, so that edges are crisp.</summary>
    internal Vector2 Snap(Vector2 point)
    {
        if (_toViewport.M12 != 0)
            return point;

        var (scale, origin) = (new Vector2(_toViewport.M11, _toViewport.M22), _toViewport.Translation);
        return (Vector2.Round(point * scale + origin) - origin) / scale;
    }

    private void SetClip(Rect onScreen)
    {
        var toViewport = app.Screen.LayoutToViewport;
        _clip = Rect.Between(
            Vector2.Round(Vector2.Transform(onScreen.Min, toViewport)),
            Vector2.Round(Vector2.Transform(onScreen.Max, toViewport))
        );
    }
}
