using Causeway.Desktop.Windowing;
using Microsoft.Xna.Framework.Graphics;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Copies a picture onto the window pixel for pixel, as OpenGL copies between frame buffers. Without a GPU that is a
/// copy of memory, where drawing the picture as a quad costs as much as a layer of the game's own.
/// </summary>
internal sealed unsafe class FrameCopier : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ReadFramebufferBinding = 0x8CAA;
    private const int DrawFramebufferBinding = 0x8CA6;
    private const int ColorAttachment = 0x8CE0;
    private const int Texture2D = 0x0DE1;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;
    private const int ScissorTest = 0x0C11;

    private readonly delegate* unmanaged<int, int*, void> _genFramebuffers;
    private readonly delegate* unmanaged<int, int*, void> _deleteFramebuffers;
    private readonly delegate* unmanaged<int, int, void> _bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, void> _framebufferTexture2D;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;
    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, byte> _isEnabled;
    private readonly delegate* unmanaged<int, void> _enable;
    private readonly delegate* unmanaged<int, void> _disable;
    private RenderTarget2D? _attached;
    private int _framebuffer;

    private FrameCopier()
    {
        _genFramebuffers = (delegate* unmanaged<int, int*, void>)Sdl.GetProcAddress("glGenFramebuffers");
        _deleteFramebuffers = (delegate* unmanaged<int, int*, void>)Sdl.GetProcAddress("glDeleteFramebuffers");
        _bindFramebuffer = (delegate* unmanaged<int, int, void>)Sdl.GetProcAddress("glBindFramebuffer");
        _framebufferTexture2D = (delegate* unmanaged<int, int, int, int, int, void>)
            Sdl.GetProcAddress("glFramebufferTexture2D");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)
            Sdl.GetProcAddress("glBlitFramebuffer");
        _getIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GetProcAddress("glGetIntegerv");
        _isEnabled = (delegate* unmanaged<int, byte>)Sdl.GetProcAddress("glIsEnabled");
        _enable = (delegate* unmanaged<int, void>)Sdl.GetProcAddress("glEnable");
        _disable = (delegate* unmanaged<int, void>)Sdl.GetProcAddress("glDisable");
    }

    /// <summary>Null where the driver cannot copy between frame buffers.</summary>
    public static FrameCopier? Open()
    {
        if (!TextureNames.AreKnown || Sdl.GetProcAddress("glBlitFramebuffer") == 0)
            return null;
        return new FrameCopier();
    }

    /// <summary>Copies the picture into the window's back buffer, its top left corner at the area's.</summary>
    /// <param name="windowHeight">The back buffer's height, since OpenGL counts rows from the bottom.</param>
    public void Copy(RenderTarget2D picture, Rectangle area, int windowHeight) =>
        Copy(picture, Point.Zero, area, windowHeight);

    /// <summary>Copies the part of the picture from a corner of it, as large as the area, into the area.</summary>
    public void Copy(RenderTarget2D picture, Point corner, Rectangle area, int windowHeight)
    {
        int read,
            draw;
        _getIntegerv(ReadFramebufferBinding, &read);
        _getIntegerv(DrawFramebufferBinding, &draw);
        var wasScissored = _isEnabled(ScissorTest) != 0;
        if (_attached != picture)
            Attach(picture);

        _bindFramebuffer(ReadFramebuffer, _framebuffer);
        _bindFramebuffer(DrawFramebuffer, 0);
        if (wasScissored)
            _disable(ScissorTest);

        // MonoGame keeps a target's top row first, where the window's bottom row comes first.
        var (bottom, top) = (windowHeight - area.Bottom, windowHeight - area.Top);
        _blitFramebuffer(
            corner.X,
            corner.Y,
            corner.X + area.Width,
            corner.Y + area.Height,
            area.Left,
            top,
            area.Right,
            bottom,
            ColorBufferBit,
            Nearest
        );

        if (wasScissored)
            _enable(ScissorTest);
        _bindFramebuffer(ReadFramebuffer, read);
        _bindFramebuffer(DrawFramebuffer, draw);
    }

    public void Dispose()
    {
        var framebuffer = _framebuffer;
        if (framebuffer != 0)
            _deleteFramebuffers(1, &framebuffer);
    }

    private void Attach(RenderTarget2D picture)
    {
        if (_framebuffer == 0)
        {
            int framebuffer;
            _genFramebuffers(1, &framebuffer);
            _framebuffer = framebuffer;
        }
        int read;
        _getIntegerv(ReadFramebufferBinding, &read);
        _bindFramebuffer(ReadFramebuffer, _framebuffer);
        _framebufferTexture2D(ReadFramebuffer, ColorAttachment, Texture2D, TextureNames.Of(picture), 0);
        _bindFramebuffer(ReadFramebuffer, read);
        _attached = picture;
    }
}
