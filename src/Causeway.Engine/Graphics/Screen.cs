namespace Causeway.Engine.Graphics;

/// <summary>The 16:9 part of the window that the game fills. Screens are laid out for 1920x1080, y up, at any size.</summary>
public sealed class Screen
{
    public static readonly Rect Layout = new(0, 0, 1920, 1080);

    public Screen() => Resize(1280, 720);

    /// <summary>The letterboxed picture's place in the window, in whole pixels, y down.</summary>
    public Rect Viewport { get; private set; }

    /// <summary>The part of the layout that nothing covers; a window has no notch.</summary>
    public Rect SafeArea => Layout;

    /// <summary>Viewport pixels to a layout pixel.</summary>
    public float Scale => Viewport.Height / Layout.Height;

    internal Matrix3x2 LayoutToViewport => new(Viewport.Width / Layout.Width, 0, 0, -Scale, 0, Viewport.Height);

    public Vector2 WindowToLayout(Vector2 pixel)
    {
        var share = (pixel - Viewport.Min) / Viewport.Size;
        return new Vector2(share.X, 1 - share.Y) * Layout.Size;
    }

    public Vector2 LayoutToWindow(Vector2 point) => Vector2.Transform(point, LayoutToViewport) + Viewport.Min;

    internal void Resize(int width, int height)
    {
        var window = Vector2.Max(new Vector2(width, height), new Vector2(16, 9));
        var size = Vector2.Round(Layout.Size * MathF.Min(window.X / Layout.Width, window.Y / Layout.Height));
        Viewport = new Rect(Vector2.Truncate((window - size) / 2), size);
    }
}
