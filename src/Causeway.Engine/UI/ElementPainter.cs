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
