using System.Runtime.InteropServices;
using Causeway.Desktop.Windowing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Shows parts of the back buffer in the window, where GLX can copy a part of it to the front without a swap. The
/// rest of the window keeps the picture that it shows, so a frame in which a glow changes costs that glow and not a
/// copy of the whole window. After a swap the back buffer holds nothing known, so only the parts copied are shown.
/// </summary>
internal sealed unsafe class PartPresenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<nint> _currentDisplay;
    private readonly delegate* unmanaged<nuint> _currentDrawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copySubBuffer;

    private PartPresenter(nint currentDisplay, nint currentDrawable, nint copySubBuffer)
    {
        _currentDisplay = (delegate* unmanaged<nint>)currentDisplay;
        _currentDrawable = (delegate* unmanaged<nuint>)currentDrawable;
        _copySubBuffer = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copySubBuffer;
    }

    /// <summary>Null but on an X display whose GLX lists the extension, with the window's context current.</summary>
    public static PartPresenter? Open()
    {
        if (
            Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) != "x11"
            || !NativeLibrary.TryLoad("libGL.so.1", out var library)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(library, "glXQueryExtensionsString", out var queryExtensions)
        )
            return null;

        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        if (display == 0)
            return null;
        var listed = ((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, X11.DefaultScreen(display));
        if (!Lists(Marshal.PtrToStringUTF8(listed), Extension))
            return null;

        // A driver may hand out an address for any name; the list above says whether it works.
        var copySubBuffer = Sdl.GetProcAddress("glXCopySubBufferMESA");
        return copySubBuffer == 0 ? null : new PartPresenter(currentDisplay, currentDrawable, copySubBuffer);
    }

    /// <summary>Whether a list of extensions, parted by spaces, holds one by its whole name.</summary>
    internal static bool Lists(string? extensions, string name) =>
        extensions is not null && extensions.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(name);

    /// <summary>Shows the parts of the back buffer, given in window pixels counted from the top.</summary>
    public void Show(ReadOnlySpan<Rectangle> parts, int windowHeight)
    {
        var (display, drawable) = (_currentDisplay(), _currentDrawable());
        foreach (var part in parts)
            _copySubBuffer(display, drawable, part.X, windowHeight - part.Bottom, part.Width, part.Height);
    }
}
