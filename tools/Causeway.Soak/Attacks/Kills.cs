/*
 * Kills a running game when the temporary file of a save appears, and requires the next start to
 * find the old or the new progress, whole. Try goes round on one installation: start, check what
 * the last kill left, buy in the lab, kill. The number of purchases read after a kill is carried
 * into the next round, where starting and saving must not change it. KillAtNextSave and IsWriting
 * both rely on saves passing through a file whose name matches Unfinished.
 */
using System.Diagnostics;
using Causeway.Engine.Storage;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Lab;
using Causeway.Headless.Rig;

namespace Causeway.Soak.Attacks;

/// <summary>
/// Kills the real program as it saves a purchase in the lab, which changes the money and the upgrades together, and
/// starts it again on what is left. The seed sets the delays; where in the write they end is up to the system.
/// </summary>
internal sealed class Kills() : Attack("kills", trials: 40, shortTrials: 1)
{
    private const int KillsPerTrial = 5;
    /// <summary>
    /// CountPurchases works out from this what must be left, so it has to be the sum that Install
    /// was given.
    /// </summary>
    private const int Money = 400_000;
    private const string Unfinished = $"{SaveFile.FileName}.*.tmp";

    protected override void Try(Trial trial)
    {
        using var desktop = new VirtualDesktop();
        using var installation = new Installation { HasSoundDevice = false };
        var data = installation.Data;
        RealGame.Install(data, Money);

        // Has no condition, because the return inside ends it. Five kills take six starts, the
        // last of which only checks what the fifth kill left. The count begins at 0 because
        // Install buys nothing.
        for (var (kills, bought) = (0, 0); ; kills++)
        {
            using var game = new RealGame(desktop, installation);
            Fault.Unless(game.Opens(), $"The game did not start after a kill. {game.Process}");
            // One to three saves, each awaited in the file, so the checks below look at what the
            // new process has written itself.
            for (var saves = 1 + trial.Below(3); saves > 0; saves--)
                game.SaveOnce();
            Fault.Unless(CountPurchases(data) == bought, "A start changed the progress.");
            Fault.Unless(!data.List("").Any(file => file.Contains(".damaged")), "A kill damaged a file.");
            Fault.Unless(!IsWriting(data), "Half a save is still lying about after the next start.");
            if (kills == KillsPerTrial)
                return;

            game.Tap("menu.lab");
            // Picks a scale, then a fraction of it: 5 and 0.4 give 2 ms. This favours short
            // delays, and a quarter of them are exactly zero.
            KillAtNextSave(game, data, TimeSpan.FromMilliseconds(trial.Pick(0, 1, 5, 20) * trial.Between(0, 1)));

            (var before, bought) = (bought, CountPurchases(data));
            Fault.Unless(bought >= before, "Purchases were lost.");
            trial.Count("kills", "in all");
            // A temporary file that outlives the process shows that the write was cut off. Old and
            // new progress both pass; the counts tell whether the kills reach both cases.
            trial.Count("kills", IsWriting(data) ? "before the write ended" : "just after it");
            trial.Count("progress found", bought == before ? "old" : "new");
        }
    }

    private static bool IsWriting(DiskFolder data) => Directory.EnumerateFiles(data.Root, Unfinished).Any();

    private static void KillAtNextSave(RealGame game, DiskFolder data, TimeSpan delay)
    {
        using var isKilling = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(data.Root, Unfinished);
        watcher.Created += (_, _) =>
        {
            // Events arrive on another thread, and a further save may create another file. The
            // first one decides the kill.
            if (isKilling.IsSet)
                return;

            // Set before the kill, because ClickUntil asks isDone before it complains of an ended
            // process. The other way round, the kill could be reported as a crash.
            isKilling.Set();
            // Spins, since a sleep is too coarse for delays of a millisecond or less.
            for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < delay; ) { }
            game.Process.Kill();
        };
        watcher.EnableRaisingEvents = true;
        game.ClickUntil(game.Twin.All<LabBuyButton>().First(game.Twin.CanReach), () => isKilling.IsSet);
        // The caller reads the files next, so the process must have stopped writing.
        game.Process.WaitForExit();
    }

    /// <summary>Also checks that the progress is whole: every upgrade paid for, nothing else, and every win in place.</summary>
    private static int CountPurchases(IFolder data)
    {
        var save = RealGame.Saved(data);
        var bought = save.TryGet<List<int>>(Saver.UPDATES_LIST, out var codes) ? codes : [];
        // The list holds an upgrade's code once for each level bought. With prices of 100, 250 and
        // 400, a code found twice costs 100 + 250 = 350, and 399,650 must be left.
        var spent = Computers.Upgrades.Sum(upgrade =>
            upgrade.Setting.Levels.Take(bought.Count(code => code == upgrade.HashCode)).Sum(level => level.Price)
        );
        Fault.Unless(
            save.TryGet(Saver.PLAYER_MONEY, out int money) && money == Money - spent,
            $"Half a purchase was saved: {money} is left after upgrades for {spent}."
        );
        Fault.Unless(
            save.TryGet<List<LevelStatsData>>(Saver.PLAYER_LEVELS_DATA, out var wins)
                && wins.Count >= Computers.CampaignLength - 1,
            "Wins were lost."
        );
        return bought.Count;
    }
}
