using System.Runtime.InteropServices;
using System.Text;
using Causeway.Desktop.Windowing;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Tells whether the back buffer keeps its picture once it has been shown. It does where OpenGL draws without a GPU
/// through GLX: the back buffer is then memory of the driver's own, and showing it copies it onto the window, where a
/// GPU's driver may hand over another buffer or an older picture.
/// </summary>
internal static unsafe class SoftwareBackBuffer
{
    private const int Renderer = 0x1F01;

    public static bool IsKept()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var library))
            return false;
        if (
            !NativeLibrary.TryGetExport(library, "glXGetCurrentDrawable", out var currentDrawable)
            || ((delegate* unmanaged<nint>)currentDrawable)() == 0
        )
            return false;

        var getString = (delegate* unmanaged<int, byte*>)Sdl.GetProcAddress("glGetString");
        var renderer = getString == null ? null : getString(Renderer);
        return renderer != null
            && Encoding
                .ASCII.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(renderer))
                .Contains("llvmpipe", StringComparison.Ordinal);
    }
}
