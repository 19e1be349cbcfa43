using System.Collections;
using Causeway.Headless;

namespace Causeway.Bench;

/// <summary>
/// Whole frames of the heavy battle in the window, each followed by the same picture shown the cheapest way that the
/// window library allows. How far the first are from the second is what the game adds to what the machine must do.
/// </summary>
internal static class DrawBench
{
    private const int WarmUpFrames = 60;
    private const int Frames = 240;

    public static void Run()
    {
        using var game = new HeavyBattle().Game;
        ScriptedWindow.Run(game, window => Script(window, game.App));
    }

    private static IEnumerable Script(ScriptedWindow window, Causeway.Engine.Application app)
    {
        window.Unpace();
        using var limit = new LimitReplay(window.GraphicsDevice, window.Textures, window.FastPath);
        List<double> whole = [],
            cheapest = [],
            calls = [];
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            yield return null;
            if (frame < 0)
            {
                limit.Watch(app.DrawList);
                continue;
            }

            var replay = limit.Show(app.DrawList, app.Screen.Viewport);
            whole.Add(window.FrameTime.TotalMilliseconds);
            cheapest.Add(replay.TotalMilliseconds);
            calls.Add(app.DrawList.Batches.Length);
        }

        Figures.Print("batches_per_frame", calls.Average());
        Figures.Print("frame_ms_mean", whole.Average());
        Figures.Print("limit_ms_mean", cheapest.Average());
        Figures.Print("limit_still_quads", limit.StillQuads);
        Figures.Print("frame_over_limit", whole.Sum() / cheapest.Sum());
    }
}
