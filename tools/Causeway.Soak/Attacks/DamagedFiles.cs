/*
 * Starts a game on a copy of a computer that has been played on, with one file damaged, and checks
 * that the untouched progress is still there. Try copies one of the lazily played computers, lets
 * Vandal damage a file, then has a Monkey play; Parse decides what is still readable and
 * CheckProgress compares the running game with it. The played computers are shared between trials,
 * so a trial writes to its own copy. The readable progress has to be taken before the Monkey
 * starts the game, which may rewrite the files.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Causeway.Engine.Storage;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Headless;
using Causeway.Platform;
using Causeway.Soak.Playing;

namespace Causeway.Soak.Attacks;

/// <summary>Damages one file of a computer that has been played on, starts the game there, and plays.</summary>
internal sealed class DamagedFiles() : Attack("damage", trials: 1000, shortTrials: 24)
{
    private const int FramesBefore = 3000;
    private const int FramesAfter = 300;
    private const int FramesOfTutorial = 10_000;
    private const string CloudCopy = "Test_0.save";

    /// <summary>
    /// The repeats are weights: of 15 entries eight name the save and three the cloud copy. If all
    /// the files exist, the save is damaged in 8 trials of 15.
    /// </summary>
    private static readonly string[] Targets =
    [
        .. Enumerable.Repeat(SaveFile.FileName, 8),
        .. Enumerable.Repeat(CloudCopy, 3),
        Computers.ProfileFile,
        "records.json",
        "notifications.json",
        "clock.json",
    ];

    /// <summary>
    /// Lazy plays each computer once, on first use, and later trials reuse the result. The separate
    /// Tally keeps that playing out of the counts of the trial that happens to trigger it.
    /// </summary>
    private static readonly Lazy<HeadlessSetup>[] PlayedOn =
    [
        .. Enumerable.Range(1, 6).Select(seed => new Lazy<HeadlessSetup>(() => PlayOn(new Trial(seed, new Tally())))),
    ];

    protected override void Try(Trial trial)
    {
        var original = trial.Pick(PlayedOn).Value;
        var setup = new HeadlessSetup { Seed = trial.Seed };
        original.Data.CopyTo(setup.Data);
        original.Cloud.CopyTo(setup.Cloud);
        // The new clock starts at or after the moment at which the old one stopped, so the times
        // saved in the copied files do not come to lie in the future.
        setup.Clock.AdjustTime(original.Clock.GetUtcNow() + TimeSpan.FromHours(trial.Pick(0, 1, 200)));
        // Has to come before the platform below is created, so that the clock is read there within
        // the new boot.
        setup.Machine.Reboot(TimeSpan.FromMinutes(1));

        // The clock's file is only believed within the boot that wrote it.
        _ = DesktopPlatform
            .Create(setup.Data, setup.Cloud, setup.Machine, setup.Clock, new MemoryLog())
            .SystemQueries.ElapsedRealtime;

        // Where keeps the repeats, so the weights hold among the files that exist.
        var name = trial.Pick([.. Targets.Where(file => setup.Data.Exists(file) || setup.Cloud.Exists(file))]);
        var folder = setup.Data.Exists(name) ? setup.Data : setup.Cloud;
        var damaged = new Vandal(trial).Damage(folder.Read(name), isSave: name is SaveFile.FileName or CloudCopy);
        folder.Write(name, damaged);
        trial.Count("files", name);
        trial.Tell(Encoding.UTF8.GetString(damaged));

        // Only a copy that this computer has not seen is offered.
        if (name == CloudCopy)
            setup.WithSaved(save => save.Remove(Saver.CLOUD_LAST_SAVED_TIMESTAMP));

        // The previous save counts only if the current one no longer parses. One file is damaged
        // per trial, so one of the two is relied on to be sound. If another file was hit, the
        // whole current save is held against the game.
        var readable = Parse(setup.Data.Read(SaveFile.FileName)) ?? Parse(setup.Data.Read(SaveFile.PreviousFileName))!;
        using var monkey = new Monkey(setup, trial);
        monkey.Game.WaitForScene();
        // Checked before the monkey plays, since play changes the money and the level.
        CheckProgress(monkey.Game, readable, Parse(original.Data.Read(SaveFile.FileName))!);
        // A file that still parses passes here. Otherwise some file in the same folder, under
        // whatever name, must hold exactly the damaged bytes.
        Fault.Unless(
            Parse(damaged) is not null || folder.List("").Any(file => folder.Read(file).SequenceEqual(damaged)),
            $"The damaged {name} was not kept."
        );

        if (name == CloudCopy)
            monkey.Game.TryTap("cloud.load");
        monkey.Play(FramesAfter);

        // A lost step sends an old hand back through the tutorial, with progress that it was not written for.
        monkey.Game.WaitForScene();
        if (monkey.Game.Get<PlayerManager>().Level > 0 && !monkey.Game.Get<TutorialManager>().IsComplite())
            monkey.Play(FramesOfTutorial);

        // Much that is saved is first read in a battle.
        if (name is SaveFile.FileName or CloudCopy)
            monkey.PlayUntil(() =>
                monkey.Game.Battle is { CurrentWave: > 0 } or { BattleState: BattleState.BattleLose }
            );
    }

    /// <summary>
    /// The game is disposed on return, but the setup with its folders and clock lives on to be
    /// copied. The cloud copy is asked for so that trials can pick it as a target.
    /// </summary>
    private static HeadlessSetup PlayOn(Trial trial)
    {
        var setup = Computers.Any(trial, hasCloudCopy: true);
        using var monkey = new Monkey(setup, trial);
        monkey.Play(FramesBefore);
        monkey.Game.WaitForScene();
        return setup;
    }

    private static JsonNode? Parse(byte[] file)
    {
        try
        {
            // A strict decoder, because the default one turns a broken byte into a replacement
            // character, and a string damaged that way would still parse.
            var json = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(file);
            return JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Whatever the damage left as it was must still be the player's, down to the items of a list.</summary>
    private static void CheckProgress(HeadlessGame game, JsonNode readable, JsonNode sound)
    {
        // Where damage spared nothing of a value, Spared is empty, All is true and nothing is
        // demanded. Money of 600 that is still 600 in the file must show in the game; money turned
        // into "seven" may come out as anything.
        var (player, lab) = (game.Get<PlayerManager>(), game.Get<LabUpdatesManager>());
        Fault.Unless(Spared(Saver.PLAYER_MONEY).All(money => (int)money == player.Money), "The money was lost.");
        Fault.Unless(Spared(Saver.PLAYER_LEVEL).All(level => (int)level == player.Level), "The level was lost.");
        Fault.Unless(Spared(Saver.UPDATES_LIST).All(code => lab.IsBuyed((int)code)), "Upgrades were lost.");
        Fault.Unless(
            Spared(Saver.PLAYER_LEVELS_DATA).All(result => player.LoadLevel((int)result["HashCode"]!).Scores > 0),
            "Wins were lost."
        );

        // Yields the items of the sound value that the readable one still holds, a single value
        // counting as a list of one. Of the upgrades [3, 5], a readable [3, null, 5] spares both
        // and [3, true] spares the 3. Without the comparison of kinds, 600 replaced by [600] would
        // pass as spared.
        IEnumerable<JsonNode> Spared(string key) =>
            Items(sound[key])
                .Where(item => readable[key]?.GetValueKind() == sound[key]!.GetValueKind())
                .Where(item => Items(readable[key]).Any(left => JsonNode.DeepEquals(left, item)));

        // OfType drops nulls, so a missing key gives no items at all.
        static IEnumerable<JsonNode> Items(JsonNode? value) =>
            (value is JsonArray list ? [.. list] : new[] { value }).OfType<JsonNode>();
    }
}
