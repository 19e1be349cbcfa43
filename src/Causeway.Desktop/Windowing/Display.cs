using System.Runtime.InteropServices;

namespace Causeway.Desktop.Windowing;

/// <summary>The desktop that the window opens on.</summary>
internal static class Display
{
    /// <summary>The code of the language that the user prefers, such as "en".</summary>
    public static unsafe string Language
    {
        get
        {
            var locales = Sdl.GetPreferredLocales();
            var code = locales is null ? null : Marshal.PtrToStringUTF8(locales->Language);
            Sdl.Free(locales);
            return code ?? "en";
        }
    }

    /// <summary>Pictures a second that the main screen shows; 0 when it does not say.</summary>
    public static int RefreshRate => Sdl.GetDesktopDisplayMode(0, out var mode) == 0 ? mode.RefreshRate : 0;

    /// <exception cref="StartException">There is none.</exception>
    public static void Open()
    {
        Sdl.SetHint("SDL_APP_NAME", GameHost.Title);
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");

        // Looking for a Wayland that is not there prints an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        WindowLoss.Prepare();

        // Without a display SDL falls back on drivers that draw for nobody.
        if (
            Sdl.Init(Sdl.InitVideo) != 0
            || Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy" or "evdev"
        )
            throw new StartException("There is no display to open the game's window on.");
    }
}
