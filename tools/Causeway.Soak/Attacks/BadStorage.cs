/*
 * Checks that a save file survives a disk that refuses writes, and that progress is saved once the
 * disk recovers. Try picks the folder and a spoil action that turns the trouble on or off, and
 * always installs the save before spoiling. On a mounted file system the real program plays first
 * and a headless game then goes on from the same folder; a pretend folder lives in this process's
 * memory, so only the headless game can use it.
 */
using Causeway.Engine.Storage;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Headless;
using Causeway.Headless.Rig;
using Causeway.Soak.Playing;

namespace Causeway.Soak.Attacks;

/// <summary>
/// Starts and plays on a data folder that is full or read-only, and then makes room again. The folder is a tiny file
/// system of its own where one may be mounted, and otherwise a pretend folder that refuses every write.
/// </summary>
internal sealed class BadStorage() : Attack("storage", trials: 12, shortTrials: 2)
{
    private const int Money = 4321;
    private const int Frames = 1500;
    private const string Ballast = "ballast";

    protected override void Try(Trial trial)
    {
        using var installation = new Installation { HasSoundDevice = false };
        var data = installation.Data;
        // The folder must exist before anything can be mounted on it.
        Directory.CreateDirectory(data.Root);
        if (!OperatingSystem.IsLinux() || !Succeeds("mount", "-t", "tmpfs", "-o", "size=1m", "none", data.Root))
        {
            trial.Count("folders", "pretend, as nothing may be mounted");
            var folder = new MemoryFolder();
            RealGame.Install(folder, Money);
            PlayHeadless(trial, folder, isBad => folder.FailsWrites = isBad);
            return;
        }

        try
        {
            // Even seeds fill the disk and odd ones make it read-only, so a replayed seed meets
            // the same trouble.
            var isFull = trial.Seed % 2 == 0;
            Action<bool> spoil = isFull ? isBad => Fill(data, isBad) : isBad => Protect(data, isBad);
            trial.Count("folders", isFull ? "full tmpfs" : "read-only tmpfs");
            RealGame.Install(data, Money);
            StartRealGame(trial, installation, spoil);
            PlayHeadless(trial, data, spoil);
        }
        finally
        {
            // Unmounts before the installation is disposed, which deletes this folder. The lazy
            // form detaches it even while some process still has files open there.
            Succeeds("umount", "--lazy", data.Root);
        }
    }

    private static void StartRealGame(Trial trial, Installation installation, Action<bool> spoil)
    {
        var saved = installation.Data.Read(SaveFile.FileName);
        spoil(true);
        // Declared before the game, so that the game is disposed first, while its screen still
        // exists.
        using var desktop = new VirtualDesktop();
        using var game = new RealGame(desktop, installation);
        var opens = game.Opens();
        // Gives the running program time to attempt writes before the save file is compared.
        if (opens)
            Thread.Sleep(TimeSpan.FromSeconds(3));
        Fault.Unless(installation.Data.Read(SaveFile.FileName).SequenceEqual(saved), "The save file was harmed.");

        spoil(false);
        // A program that did not open passes only if it exits with a code other than 0 and its
        // error output begins with "The data folder".
        if (opens)
            game.SaveOnce();
        else if (
            game.Process.WaitForExit() == 0
            || !$"{game.Process}".StartsWith("The data folder", StringComparison.Ordinal)
        )
            throw new Fault($"The game neither started nor said why not. {game.Process}");
        trial.Count("the real program", opens ? "played on, and saved once it could" : "said why it could not start");
    }

    private static void PlayHeadless(Trial trial, IFolder data, Action<bool> spoil)
    {
        // Read afresh, because the real program may have saved since the installation.
        var saved = data.Read(SaveFile.FileName);
        spoil(true);
        using var monkey = new Monkey(new HeadlessSetup { Data = data, Seed = trial.Seed }, trial) { StaysIn = true };
        monkey.Play(Frames);
        Fault.Unless(data.Read(SaveFile.FileName).SequenceEqual(saved), "The save file was harmed.");

        spoil(false);
        // Leaves time for a save now that writing works; the money on disk must then equal the
        // money in the running game.
        monkey.Game.Run(10);
        Fault.Unless(
            RealGame.Saved(data).TryGet(Saver.PLAYER_MONEY, out int money)
                && money == monkey.Game.Get<PlayerManager>().Money,
            "The progress was not saved once it could be."
        );
    }

    private static void Fill(DiskFolder data, bool isFull)
    {
        // The input never ends, so dd stops only when the disk has no room left. Its failure is
        // expected and the result ignored.
        if (isFull)
            Succeeds("dd", "if=/dev/zero", $"of={data.Describe(Ballast)}", "bs=4k");
        else
            data.Delete(Ballast);
    }

    // A process that another trial is just starting holds this one's open files for a moment, and so the mount.
    private static void Protect(DiskFolder data, bool isReadOnly) =>
        Patience.Until(
            () => Succeeds("mount", "-o", isReadOnly ? "remount,ro" : "remount,rw", data.Root),
            () => $"{data.Root} could not be remounted."
        );

    /// <summary>
    /// Judges by the exit code alone. A program that cannot be started, or that outlasts
    /// Patience.Limit, throws instead of giving false.
    /// </summary>
    private static bool Succeeds(string program, params string[] arguments)
    {
        using var process = new ChildProcess(program, arguments);
        return process.WaitForExit() == 0;
    }
}
