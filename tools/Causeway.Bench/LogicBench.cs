/*
 * Plays a battle without a window, first with the usual crowd and then with a fourfold one, and
 * prints what its frames cost. Play steps through the frames and fills one slot of a Samples for
 * each. Run reduces those to averages, a median and a percentile, and divides the two mean times.
 */
using System.Diagnostics;
using Causeway.Headless;

namespace Causeway.Bench;

/// <summary>What a frame of the heavy battle costs without a window: its update and its draw list.</summary>
internal static class LogicBench
{
    private const int Frames = 3600;

    public static void Run()
    {
        var usual = Play(HeavyBattle.UsualCrowd);
        Figures.Print("live_enemies", usual.Enemies.Average());
        Figures.Print("quads_per_frame", usual.Quads.Average());
        Figures.Print("logic_ms_mean", usual.Milliseconds.Average());
        Figures.Print("logic_ms_p99", usual.Milliseconds.Percentile(0.99));
        Figures.Print("alloc_bytes_per_frame", usual.Bytes.Median());
        Figures.Print("alloc_bytes_per_frame_mean", usual.Bytes.Average());

        var fourfold = Play(4 * HeavyBattle.UsualCrowd);
        Figures.Print("live_enemies_4x", fourfold.Enemies.Average());
        // A mean of 2 ms against 0.5 ms prints 4, a cost that grows in step with the crowd.
        Figures.Print("cost_4x_enemies", fourfold.Milliseconds.Average() / usual.Milliseconds.Average());
    }

    private static Samples Play(int crowd)
    {
        var battle = new HeavyBattle(crowd);
        using var game = battle.Game;
        var samples = new Samples();
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            // AllocatedIn is what runs the frame, so the clock starts before it and the counts
            // below are read after it.
            samples.Bytes[frame] = game.AllocatedIn(frames: 1);
            samples.Milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            samples.Enemies[frame] = battle.LiveEnemies;
            samples.Quads[frame] = game.App.DrawList.Quads.Length;
        }
        return samples;
    }

    private sealed class Samples
    {
        public double[] Milliseconds { get; } = new double[Frames];
        public double[] Bytes { get; } = new double[Frames];
        public double[] Enemies { get; } = new double[Frames];
        public double[] Quads { get; } = new double[Frames];
    }
}
