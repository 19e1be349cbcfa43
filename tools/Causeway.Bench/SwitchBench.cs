/*
 * Switches between battles and the menu in a real window and prints how far memory, textures and
 * event handlers have grown. Script goes once round one level of each landscape, takes a Holdings,
 * makes the counted switches, takes another and prints the differences.
 */
using System.Collections;
using Causeway.Game.Core.Events;
using Causeway.Headless;

namespace Causeway.Bench;

/// <summary>How much fifty switches between the menu and battles, in the window, add to what the game holds.</summary>
internal static class SwitchBench
{
    /// <summary>
    /// Must stay even: the last step, 49, then ends in the menu, where the first Holdings was taken
    /// too.
    /// </summary>
    private const int Switches = 50;
    private const int FramesShown = 3;

    public static void Run()
    {
        using var game = Veteran.Start(new HeadlessSetup());
        ScriptedWindow.Run(game, window => Script(window, game));
    }

    private static IEnumerable Script(ScriptedWindow window, HeadlessGame game)
    {
        var levels = game.Content.Levels.Levels.DistinctBy(level => level.Layout.Landscape).ToList();
        Holdings before = default;

        // The round before the first that counts fills the caches that are meant to stay.
        for (var done = -2 * levels.Count; done < Switches; done++)
        {
            if (done == 0)
                before = Holdings.Now(window);

            // With 3 landscapes, steps -6, -4 and -2 load levels 0, 1 and 2, and step 0 begins
            // again at level 0; adding the count keeps the index from going negative.
            if (done % 2 == 0)
                game.LoadLevel(levels[(done / 2 + levels.Count) % levels.Count]);
            else
                game.ReturnToMenu();
            for (var frame = 0; frame < FramesShown || window.Textures.IsLoading; frame++)
                yield return null;
        }

        var after = Holdings.Now(window);
        Figures.Print("switches_heap_growth_mb", (after.Heap - before.Heap) / Figures.Megabyte);
        Figures.Print("switches_rss_growth_mb", (after.Resident - before.Resident) / Figures.Megabyte);
        Figures.Print("switches_texture_growth", after.Textures - before.Textures);
        Figures.Print("switches_handler_growth", after.Handlers - before.Handlers);
    }

    private readonly record struct Holdings(long Heap, long Resident, int Textures, int Handlers)
    {
        /// <summary>
        /// The forced collection comes first, so the working set is read after it.
        /// </summary>
        public static Holdings Now(ScriptedWindow window) =>
            new(
                GC.GetTotalMemory(forceFullCollection: true),
                Environment.WorkingSet,
                window.Textures.Count,
                EventManager.HandlerCount
            );
    }
}
