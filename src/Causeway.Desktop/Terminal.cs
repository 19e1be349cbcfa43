using System.Runtime.InteropServices;
using Causeway.Desktop.Windowing;

namespace Causeway.Desktop;

/// <summary>The terminal that the game was started from. On Windows the game opens no console of its own.</summary>
internal static partial class Terminal
{
    private const int ParentProcess = -1;

    private static bool s_isAbsent;

    /// <summary>Call it before anything is written.</summary>
    public static void Attach() => s_isAbsent = OperatingSystem.IsWindows() && AttachConsole(ParentProcess) == 0;

    /// <summary>Says why the game does not start: in a message box, when there is no terminal to read it in.</summary>
    public static void Refuse(string reason) => Warn(reason);

    /// <summary>Says what went wrong: in a message box, when there is no terminal to read it in.</summary>
    public static void Warn(string message)
    {
        Console.Error.WriteLine(message);
        if (s_isAbsent)
            Sdl.ShowSimpleMessageBox(Sdl.MessageBoxError, GameHost.Title, message, 0);
    }

    [LibraryImport("kernel32")]
    private static partial int AttachConsole(int processId);
}
