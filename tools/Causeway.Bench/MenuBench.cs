/*
 * Drives the menu in a real window, from a save with a score for every level, and prints how long
 * its frames take. ScriptedWindow advances Script after each frame: what it changes before a yield
 * shows in the next frame, whose time it reads once it resumes. It loads the menu, scrolls the
 * pager, opens the other tabs and last measures the processor time of an idle menu.
 */
using System.Collections;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Menu;
using Causeway.Headless;

namespace Causeway.Bench;

/// <summary>The slowest frames of a menu with every level won: as it loads, as its list scrolls, and as each tab opens.</summary>
internal static class MenuBench
{
    private const int FramesPerCard = 6;
    private const int FramesPerTab = 20;
    private const int IdleFrames = 600;

    public static void Run()
    {
        var levels = HeadlessSetup.ShippedGame.Levels;
        var won = levels
            .Levels.Concat(levels.BonusLevels)
            .Select(level => new LevelStatsData { HashCode = level.HashCode, Scores = 1 });
        var setup = new HeadlessSetup().WithSaved(save =>
        {
            save.Set(Saver.PLAYER_LEVELS_DATA, won.ToList());
            save.Set(Saver.LEVELS_COMING_SOON, levels.Levels.Count);
        });
        using var game = Veteran.Start(setup);
        ScriptedWindow.Run(game, window => Script(window, game));
    }

    private static IEnumerable Script(ScriptedWindow window, HeadlessGame game)
    {
        window.Unpace();
        // Waits for at least 20 frames and for pending textures, so that start-up work stays out
        // of the load figure.
        for (var frame = 0; frame < FramesPerTab || window.Textures.IsLoading; frame++)
            yield return null;

        game.Get<SceneSwitchManager>().LoadMainMenu();
        foreach (var frame in Time("load", frames => frames >= FramesPerTab && game.IsSceneReady))
            yield return frame;

        var pager = game.Find<SubBattleController>().Scroll;
        List<double> scrolling = [];
        // Frames 0 to 5 ask for panel 0, frames 6 to 11 for panel 1, and so on.
        for (var frame = 0; frame < pager.NumberOfPanels * FramesPerCard; frame++)
        {
            pager.GoToPanel(frame / FramesPerCard);
            yield return null;
            scrolling.Add(window.FrameTime.TotalMilliseconds);
        }

        Figures.Print("menu_scroll_ms_median", scrolling.Median());
        Figures.Print("menu_scroll_ms_worst", scrolling.Max());

        foreach (var tab in game.All<MenuTab>().Skip(1))
        {
            tab.IsOn = true;
            // A tab named "menu.lab" prints as "menu_lab_ms_worst".
            foreach (var frame in Time(tab.Name.Split('.')[^1], frames => frames == FramesPerTab))
                yield return frame;
        }

        // Back on the first tab, with nothing touched, at the frame rate that the game holds.
        game.All<MenuTab>().First().IsOn = true;
        game.App.TargetFrameRate = 60;
        for (var frame = 0; frame < FramesPerTab; frame++)
            yield return null;
        // Counts the whole process, all threads together, over 600 frames, which at 60 a second
        // take about ten seconds.
        var used = Environment.CpuUsage.TotalTime;
        for (var frame = 0; frame < IdleFrames; frame++)
            yield return null;
        Figures.Print(
            "menu_idle_cpu_ms_per_frame",
            (Environment.CpuUsage.TotalTime - used).TotalMilliseconds / IdleFrames
        );

        // Runs only while the caller enumerates it and passes each yield on to the window. The
        // condition gets the count of frames timed so far and must let at least one through, since
        // Max throws on an empty list.
        IEnumerable Time(string name, Func<int, bool> isOver)
        {
            List<double> times = [];
            while (!isOver(times.Count))
            {
                yield return null;
                times.Add(window.FrameTime.TotalMilliseconds);
            }

            Figures.Print($"menu_{name}_ms_worst", times.Max());
        }
    }
}
