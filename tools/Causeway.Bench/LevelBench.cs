using System.Collections;
using System.Diagnostics;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Records;
using Causeway.Headless;

namespace Causeway.Bench;

/// <summary>
/// The frame rate that the window holds in the last level of each landscape, in its most crowded wave and with a tower
/// on every tile. The slowest of them is the figure.
/// </summary>
internal static class LevelBench
{
    private const int TowerTier = 2;
    private const int SecondsIntoTheWave = 8;
    private const int WarmUpFrames = 60;
    private const int Frames = 240;

    public static void Run()
    {
        using var game = Veteran.Start(new HeadlessSetup());
        ScriptedWindow.Run(game, _ => Script(game));
    }

    private static IEnumerable Script(HeadlessGame game)
    {
        List<double> rates = [];
        foreach (var level in game.Content.Levels.Levels.Reverse().DistinctBy(level => level.Layout.Landscape))
        {
            Stage(game, level);
            for (var frame = 0; frame < WarmUpFrames; frame++)
                yield return null;

            var (clock, used) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
            for (var frame = 0; frame < Frames; frame++)
                yield return null;

            var name = level.Layout.Landscape.ToString().ToLowerInvariant();
            rates.Add(Frames / clock.Elapsed.TotalSeconds);
            Figures.Print($"{name}_fps", rates[^1]);
            Figures.Print(
                $"{name}_cpu_ms_per_frame",
                (Environment.CpuUsage.TotalTime - used).TotalMilliseconds / Frames
            );
        }
        Figures.Print("late_level_fps", rates.Min());
    }

    private static void Stage(HeadlessGame game, EnemyLevelDatabaseSettings level)
    {
        game.LoadLevel(level);
        var (battle, lines) = (game.Get<BattleManager>(), game.Content.Towers.Groups);
        foreach (var (index, tile) in game.Get<TilesTowerContainer>().Tiles.Index())
        {
            var tower = lines[index % lines.Count].Towers[TowerTier].Parameters.HashCode;
            tile.SetTower(game.Get<UnitsContainer>().CreateTower(tower, tile, 0, false, 0, -1));
        }

        game.Tap("hud.start");
        var busiest = level.Waves.Index().MaxBy(wave => wave.Item.Lines.Sum(line => line.Count)).Index;
        while (battle.CurrentWave < busiest)
            battle.StartWaveForce();
        game.Run(SecondsIntoTheWave);
    }
}
