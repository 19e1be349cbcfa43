using System.Diagnostics;
using Causeway.Engine.Storage;
using Causeway.Engine.UI;
using Causeway.Game.Core.Scenes;
using Causeway.Headless;
using Causeway.Headless.Rig;

namespace Causeway.Bench;

/// <summary>
/// The built program, measured from outside on a virtual desktop, with every tower unlocked. A twin without a window
/// says where to click.
/// </summary>
internal sealed class ProgramBench : IDisposable
{
    private const int Starts = 3;

    /// <summary>Long enough for a screen's tweens to end, and then for what it costs standing still to show.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3),
        Watching = TimeSpan.FromSeconds(10);

    private readonly Installation _installation = new();
    private readonly HeadlessGame _twin = Veteran.Start(new HeadlessSetup());
    private readonly VirtualDesktop _desktop;
    private readonly ChildProcess _program;
    private readonly TimeSpan _startTime;
    private readonly string _window;

    private ProgramBench(VirtualDesktop desktop)
    {
        var save = new SaveFile(_installation.Data, new MemoryLog());
        Veteran.Write(save);
        save.Flush();

        var clock = Stopwatch.StartNew();
        (_desktop, _program) = (desktop, _installation.Start(desktop, "--size", "1280x720", "--seed", "1"));
        WaitForLog($"Scene {ScenePaths.MainMenu} is ready");
        _startTime = clock.Elapsed;
        _window = desktop.Do("search --onlyvisible --name ^Causeway$");
    }

    public static void Run()
    {
        using var desktop = new VirtualDesktop();
        List<double> starts = [];
        while (starts.Count < Starts)
        {
            using var bench = new ProgramBench(desktop);
            starts.Add(bench._startTime.TotalSeconds);
            if (starts.Count < Starts)
                continue;

            Figures.Print("start_s", starts.Median());

            // The menu comes second, once the start's work in the background is over.
            bench.Escape();
            Figures.Print("popup_still_cores", bench.StillCoreShare());
            bench.Escape();
            Figures.Print("menu_still_cores", bench.StillCoreShare());
            bench.Play();
            bench.Escape();
            Figures.Print("paused_battle_cores", bench.StillCoreShare());
            Figures.Print("peak_rss_mb", bench._program.PeakMemory / Figures.Megabyte);
            Figures.Print("minimised_cpu_percent", 100 * bench.MinimisedCoreShare());
        }
    }

    public void Dispose()
    {
        _program.Dispose();
        _twin.Dispose();
        _installation.Dispose();
    }

    /// <summary>Looks through the menu, then goes into the last level and starts its first wave.</summary>
    private void Play()
    {
        foreach (var control in (string[])["menu.lab", "menu.wiki", "menu.campaign", "levels.play"])
            Click(control);
        _twin.RunUntil(() => _twin.IsSceneReady && _twin.ScenePath != ScenePaths.MainMenu);
        WaitForLog($"Scene {_twin.ScenePath} is ready");
        Click("hud.start");
        Thread.Sleep(TimeSpan.FromSeconds(8));
    }

    /// <summary>The share of a core that the screen costs while nothing on it changes.</summary>
    private double StillCoreShare()
    {
        Thread.Sleep(Settling);
        var (used, clock) = (_program.ProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Watching);
        return (_program.ProcessorTime - used) / clock.Elapsed;
    }

    /// <summary>Opens the question or the pause that Escape opens, or closes it again.</summary>
    private void Escape()
    {
        _twin.Back();
        _desktop.Do($"key --window {_window} Escape");
    }

    private double MinimisedCoreShare()
    {
        _desktop.Do($"windowminimize {_window}");
        WaitForLog("Minimised");
        Thread.Sleep(TimeSpan.FromSeconds(1));

        var (used, clock) = (_program.ProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(5));
        return (_program.ProcessorTime - used) / clock.Elapsed;
    }

    private void Click(string name)
    {
        _twin.Run(1);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var control = _twin.All<Element>().First(found => found.Name == name && _twin.CanReach(found));
        var pixel = Vector2.Truncate(_twin.App.Screen.LayoutToWindow(_twin.PointOf(control)));
        _twin.Tap(control);
        _desktop.Do($"mousemove --window {_window} {pixel.X} {pixel.Y} click 1");
    }

    private void WaitForLog(string line) =>
        Patience.Until(
            () => _installation.Log.Contains(line),
            () => $"No \"{line}\" in:\n{_installation.Log}{_program}"
        );
}
