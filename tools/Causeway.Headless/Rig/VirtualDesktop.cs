using System.Buffers.Binary;
using SkiaSharp;

namespace Causeway.Headless.Rig;

/// <summary>An X server of the test's own, with a window manager, a mouse, a keyboard and a screen that can be read.</summary>
public sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1280;
    public const int Height = 800;

    private readonly string _folder = Directory.CreateTempSubdirectory("causeway-screen-").FullName;
    private readonly ChildProcess _server;
    private readonly ChildProcess _windowManager;

    public VirtualDesktop()
    {
        _server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder]
        );
        Patience.Until(() => !_server.Output.IsEmpty, () => $"Xvfb did not start. {_server}");
        Display = $":{_server.Output.First()}";

        _windowManager = new ChildProcess("openbox", ["--sm-disable"], ("DISPLAY", Display), ("HOME", _folder));
        // A window that opens before the window manager has taken over the screen is taken in later without the
        // focus, and alt+F4 then closes nothing. Without a window manager xdotool still counts 0 desktops.
        Patience.Until(
            () => int.TryParse(Do("get_num_desktops"), out var desktops) && desktops > 0,
            () => $"openbox did not start. {_windowManager}"
        );
    }

    public string Display { get; }

    /// <summary>Runs a chain of xdotool commands, and gives what they printed.</summary>
    public string Do(string commands)
    {
        using var xdotool = new ChildProcess("xdotool", commands.Split(' '), ("DISPLAY", Display));
        xdotool.WaitForExit();
        return string.Join('\n', xdotool.Output);
    }

    /// <summary>The screen as it is now. The server keeps it in a file: a header, a palette, then the pixels.</summary>
    public SKBitmap Photograph()
    {
        var file = File.ReadAllBytes(Path.Join(_folder, "Xvfb_screen0"));
        var pixels =
            BinaryPrimitives.ReadInt32BigEndian(file) + 12 * BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(76));
        var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        file.AsSpan(pixels, picture.ByteCount).CopyTo(picture.GetPixelSpan());
        return picture;
    }

    /// <summary>Ends the server under the programs that still use it, as the end of a desktop session does.</summary>
    public void EndServer()
    {
        // A killed server would leave its lock and socket behind.
        if (_server.HasExited)
            return;
        _server.Terminate();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        _windowManager.Dispose();
        EndServer();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
