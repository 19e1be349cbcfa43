/*
 * Wraps the SDL handle of a window that it neither creates nor destroys. GameHost makes one in
 * Initialize and asks it for the size before each frame it runs. WindowInput shares it, to place
 * the pointer and to toggle full screen.
 */
using System.Drawing;
using SkiaSharp;

namespace Causeway.Desktop.Windowing;

/// <summary>The window as the system sees it.</summary>
internal sealed class NativeWindow(nint handle)
{
    private const uint RgbaBytes = 0x16762004;

    public Size SizeInPixels
    {
        get
        {
            Sdl.GetDrawableSize(handle, out var width, out var height);
            return new Size(width, height);
        }
    }

    public bool KeepsScreenAwake
    {
        get;
        set
        {
            // RunFrame sets this every frame, so SDL is called only when the value changes.
            if (value && !field)
                Sdl.DisableScreenSaver();
            else if (field && !value)
                Sdl.EnableScreenSaver();
            field = value;
        }
    }

    /// <summary>The pointer is reported in the system's points, of which a dense screen has fewer than pixels.</summary>
    public Vector2 ToPixels(int x, int y)
    {
        Sdl.GetWindowSize(handle, out var width, out var height);
        var pixels = SizeInPixels;
        // The half aims at the middle of the point: with 800 points across 1600 pixels, x = 10
        // gives 10.5 * 1600 / 800 = 21.
        return new Vector2((x + 0.5f) * pixels.Width / width, (y + 0.5f) * pixels.Height / height);
    }

    public void LimitSize(Size smallest) => Sdl.SetWindowMinimumSize(handle, smallest.Width, smallest.Height);

    /// <summary>Brings a minimised window back.</summary>
    public void Restore() => Sdl.RestoreWindow(handle);

    /// <summary>
    /// With both bits of FullscreenDesktop set this passes 0, a plain window; with neither it
    /// passes 0x1001.
    /// </summary>
    public void ToggleFullScreen() =>
        Sdl.SetWindowFullscreen(handle, ~Sdl.GetWindowFlags(handle) & Sdl.FullscreenDesktop);

    public void SetIcon(byte[] png)
    {
        var format = SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var icon = SKBitmap.Decode(png, format);
        // The surface borrows the bitmap's pixels, so the bitmap has to outlive it.
        var surface = Sdl.CreateSurfaceFrom(icon.GetPixels(), icon.Width, icon.Height, 32, icon.RowBytes, RgbaBytes);
        Sdl.SetWindowIcon(handle, surface);
        Sdl.FreeSurface(surface);
    }
}
