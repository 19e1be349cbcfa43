using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Serilog;

namespace Causeway.Desktop.Windowing;

/// <summary>
/// Notices when another program destroys the window or the display goes away, so that the game can close as it does
/// when the player closes it. Left to itself, Xlib ends the process on the spot at the first request that fails.
/// </summary>
internal static unsafe class WindowLoss
{
    private const string WindowDestroyed = "The window was destroyed by another program";

    // Offsets into SDL's copy of an X event, which follows a version and a subsystem.
    private const int EventKind = 8;
    private const int DestroyedWindow = EventKind + 40;

    private static readonly HashSet<(byte Code, byte Request)> s_refusalsLogged = [];

    private static nint s_display;
    private static nuint s_window;
    private static bool s_isDisplayKept;
    private static ILogger s_log = Serilog.Core.Logger.None;
    private static volatile string? s_cause;

    /// <summary>
    /// Told of a loss that the game cannot close after, as when the connection to the display breaks and this Xlib
    /// cannot be kept from ending the process. Runs where it happened; the process ends when it returns.
    /// </summary>
    public static event Action<Exception>? Fatal;

    /// <summary>What took the window away, in words for the log; null while it is there.</summary>
    public static string? Cause => s_cause;

    /// <summary>The display is gone with the window, and with it everything that SDL would take down.</summary>
    public static bool IsDisplayLost { get; private set; }

    /// <summary>Takes over from Xlib's handlers. Call it before SDL starts, which keeps them to hand back at the end.</summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11.Library, out _))
            return;
        X11.SetErrorHandler(&OnRefusal);
        X11.SetIOErrorHandler(&OnConnectionLost);
    }

    /// <summary>Starts watching the window, when it is on an X display.</summary>
    public static void Watch(nint window, ILogger log)
    {
        Sdl.GetVersion(out var version);
        var info = new Sdl.SystemWindow { Version = version };
        if (Sdl.GetWindowWMInfo(window, ref info) == 0 || info.Subsystem != Sdl.SubsystemX11)
            return;

        (s_display, s_window, s_log, s_cause, IsDisplayLost) = (info.X11Display, info.X11Window, log, null, false);
        s_isDisplayKept = X11.TrySetIOErrorExitHandler(info.X11Display, &GoOn);

        // SDL raises no event of its own for a window destroyed under it, and a minimised game draws nothing that would
        // fail; but SDL passes the system's own messages on when asked.
        Sdl.EventState(SdlEvent.Kinds.SystemMessage, Sdl.Enable);
        Sdl.DelEventWatch(&OnMessage, 0);
        Sdl.AddEventWatch(&OnMessage, 0);
    }

    /// <summary>
    /// Lets SDL destroy a window that is gone already. SDL hides a window before it destroys it, and waits for the
    /// server to say that it is hidden, which it never says of a window that is gone.
    /// </summary>
    public static void LetGo()
    {
        if (s_cause is null)
            return;
        var unmapped = new X11.Event
        {
            Kind = X11.UnmapNotify,
            Display = s_display,
            Window = s_window,
            Unmapped = s_window,
        };
        X11.PutBackEvent(s_display, unmapped);
    }

    private static void Lose(string cause)
    {
        if (s_cause is not null)
            return;
        s_cause = cause;
        s_log.Warning("{Cause}", cause);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnMessage(nint state, SdlEvent* raised)
    {
        if (
            raised->Kind == SdlEvent.Kinds.SystemMessage
            && *(int*)(raised->Message + EventKind) == X11.DestroyNotify
            && *(nuint*)(raised->Message + DestroyedWindow) == s_window
        )
            Lose(WindowDestroyed);
        return 0;
    }

    /// <summary>A request has failed. One on the window that is gone means no more than that it is gone.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnRefusal(nint display, X11.ErrorEvent* error)
    {
        if (error->ResourceId == s_window && error->Code is X11.BadWindow or X11.BadDrawable)
            Lose(WindowDestroyed);
        else if (s_refusalsLogged.Add((error->Code, error->Request)))
            s_log.Warning(
                "The display refused request {Request}.{Minor} with error {Code}",
                error->Request,
                error->MinorRequest,
                error->Code
            );
        return 0;
    }

    /// <summary>Xlib calls its exit handler for the connection after this, which ends the process unless it is ours.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        var cause = $"The connection to the display {Marshal.PtrToStringUTF8(X11.DisplayString(display))} was lost";
        if (display == s_display && s_isDisplayKept)
        {
            IsDisplayLost = true;
            Lose(cause);
        }
        else if (Fatal is { } fatal)
            fatal(new IOException(cause));
        else
            Console.Error.WriteLine(cause);
        return 0;
    }

    /// <summary>Takes the place of the exit that would follow the loss of the connection.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void GoOn(nint display, nint state) { }
}
