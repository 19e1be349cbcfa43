using System.Collections;
using System.Diagnostics;
using System.Drawing;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Records;
using Causeway.Headless;

namespace Causeway.Bench;

/// <summary>
/// The frame rate that the window holds in the last level of each landscape, with its most crowded wave on the road and
/// a tower on every tile. The slowest of them is the figure. A moving camera costs more, so it has figures of its own.
/// </summary>
internal static class LevelBench
{
    private const int TowerTier = 2;
    private const int SecondsIntoTheWave = 8;
    private const int WarmUpFrames = 45;
    private const int Frames = 150;
    private const float PanStep = 0.01f;

    /// <param name="size">A window of another size than the usual names its figures after it.</param>
    public static void Run(Size size)
    {
        using var game = Veteran.Start(new HeadlessSetup());
        var suffix = size == ScriptedWindow.UsualSize ? "" : $"_{size.Width}x{size.Height}";
        ScriptedWindow.Run(game, window => Script(window, game, suffix), size);
    }

    private static IEnumerable Script(ScriptedWindow window, HeadlessGame game, string suffix)
    {
        List<(bool IsPanning, double Rate, double Cost)> results = [];
        List<double> quads = [],
            batches = [];
        foreach (var level in game.Content.Levels.Levels.Reverse().DistinctBy(level => level.Layout.Landscape))
        {
            Stage(game, level);
            for (var frame = 0; frame < WarmUpFrames || window.Textures.IsLoading; frame++)
                yield return null;

            foreach (var isPanning in (bool[])[false, true])
            {
                var (clock, used) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
                for (var frame = 0; frame < Frames; frame++)
                {
                    if (isPanning)
                        game.App.Camera!.Center += Vector2.UnitX * PanStep;
                    yield return null;
                    quads.Add(game.App.DrawList.Quads.Length);
                    batches.Add(game.App.DrawList.Batches.Length);
                }

                var cost = (Environment.CpuUsage.TotalTime - used).TotalMilliseconds / Frames;
                results.Add((isPanning, Frames / clock.Elapsed.TotalSeconds, cost));
            }
        }

        Figures.Print($"late_level_quads_per_frame{suffix}", quads.Average());
        Figures.Print($"late_level_batches_per_frame{suffix}", batches.Average());
        foreach (var alike in results.GroupBy(result => result.IsPanning ? "late_level_panning" : "late_level"))
        {
            Figures.Print($"{alike.Key}_fps{suffix}", alike.Min(result => result.Rate));
            Figures.Print($"{alike.Key}_cpu_ms_per_frame{suffix}", alike.Max(result => result.Cost));
        }
    }

    private static void Stage(HeadlessGame game, EnemyLevelDatabaseSettings level)
    {
        game.LoadLevel(level);
        game.Tap("hud.start");
        var (battle, lines) = (game.Get<BattleManager>(), game.Content.Towers.Groups);
        var busiest = level.Waves.Index().MaxBy(wave => wave.Item.Lines.Sum(line => line.Count)).Index;
        while (battle.CurrentWave < busiest)
            battle.StartWaveForce();
        game.Run(SecondsIntoTheWave);

        // Only now, or they would stop the whole wave at the gate.
        foreach (var (index, tile) in game.Get<TilesTowerContainer>().Tiles.Index())
        {
            var tower = lines[index % lines.Count].Towers[TowerTier].Parameters.HashCode;
            tile.SetTower(game.Get<UnitsContainer>().CreateTower(tower, tile, 0, false, 0, -1));
        }
    }
}
