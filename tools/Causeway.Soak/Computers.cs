/*
 * Builds computers at a chosen stage of the campaign by writing the progress into the save rather
 * than by playing. Any first fills the cloud, if asked, by running a short game for another
 * player, then signs in and hands the setup to AtStage. AtStage builds on WithWins and adds
 * upgrades and a difficulty. The same numbers come from the shipped game's data, so levels and
 * prices match what the game itself uses.
 */
using Causeway.Engine.Storage;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Services.Social;
using Causeway.Headless;

namespace Causeway.Soak;

/// <summary>The computers that trials start on, and the progress saved on them.</summary>
internal static class Computers
{
    public const string ProfileFile = "profile.json";

    public static IEnumerable<UpdateData> Upgrades =>
        HeadlessSetup.ShippedGame.Updates.Updates.SelectMany(group => group.Updates);

    public static int CampaignLength => HeadlessSetup.ShippedGame.Levels.Levels.Count;

    /// <summary>By turns fresh, mid-campaign and finished. Some are signed in, with another's progress in the cloud.</summary>
    public static HeadlessSetup Any(Trial trial, bool hasCloudCopy)
    {
        var setup = new HeadlessSetup { Seed = trial.Seed };
        if (hasCloudCopy)
        {
            // The copy is shallow: it has a data folder of its own but shares the cloud and the
            // clock. The upload thus reaches this setup's cloud while the other player's save
            // stays out of its files.
            Upload(AtStage(setup with { Data = new MemoryFolder() }, trial.Below(3), trial));
            SignIn(setup);
            // Puts the upload a minute into the past of the game to come.
            setup.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        // Successive seeds go through the three stages in turn. The stage in the cloud is drawn
        // separately, so it may be ahead of this one, behind it or level with it.
        return AtStage(setup, trial.Seed % 3, trial);
    }

    /// <summary>Saves the progress of someone who has won so many levels and bought nothing.</summary>
    public static HeadlessSetup WithWins(this HeadlessSetup setup, int wins, int money) =>
        setup.WithSaved(save =>
        {
            var campaign = HeadlessSetup.ShippedGame.Levels;
            // One bonus level for every five wins, rounded down: 12 wins bring 12 campaign levels
            // and 2 bonus levels. Take stops at the end if there are fewer.
            var won = campaign.Levels.Take(wins).Concat(campaign.BonusLevels.Take(wins / 5));
            save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite);
            save.Set(Saver.PLAYER_LEVEL, wins);
            save.Set(Saver.PLAYER_MONEY, money);
            save.Set(Saver.PLAYER_LEVELS_DATA, won.Select(ResultOf).ToList());
        });

    /// <summary>
    /// Replaces files of the same name and leaves others in the target alone.
    /// </summary>
    public static void CopyTo(this IFolder from, IFolder to)
    {
        foreach (var file in from.List(""))
            to.Write(file, from.Read(file));
    }

    private static HeadlessSetup AtStage(HeadlessSetup setup, int stage, Trial trial)
    {
        if (stage == 0)
            return setup;

        // Stage 1 has at least 3 wins and at least one level to go: a campaign of 30 gives 3 to
        // 29. It needs more than 3 levels to draw from.
        var wins = stage == 1 ? 3 + trial.Below(CampaignLength - 3) : CampaignLength;
        // Lists a code once per level bought, from one up to all levels of the upgrade. The query
        // is lazy: its draws happen in ToList below, after the money has been drawn, and running
        // it twice would give two different lists.
        var bought = Upgrades
            .Where(upgrade => upgrade.Setting.IsEnable && upgrade.Setting.MinLevel < wins)
            .SelectMany(upgrade => Enumerable.Repeat(upgrade.HashCode, 1 + trial.Below(upgrade.Setting.Levels.Count)));
        return setup
            .WithWins(wins, money: trial.Pick(0, 40, 600, 20_000))
            .WithSaved(save =>
            {
                save.Set(Saver.UPDATES_LIST, bought.ToList());
                save.Set(Saver.DIFFICULTY, trial.Pick(Difficulty.Easy, Difficulty.Easy, Difficulty.Normal));
            });
    }

    /// <summary>
    /// The score must stay above zero, because DamagedFiles takes a score of 0 to mean that the win
    /// was lost.
    /// </summary>
    private static LevelStatsData ResultOf(EnemyLevelDatabaseSettings level) =>
        new()
        {
            HashCode = level.HashCode,
            Lives = level.Lives,
            LivesTotal = level.Lives,
            LivesHard = 1,
            LivesHardTotal = level.Lives,
            Scores = 1000,
            LeaderboardId = level.LeaderboardId,
            LevelType = level.LevelType,
        };

    private static void SignIn(HeadlessSetup setup) => setup.Data.WriteText(ProfileFile, """{"name":"Ada"}""");

    private static void Upload(HeadlessSetup setup)
    {
        SignIn(setup);
        using var game = new HeadlessGame(setup);
        game.WaitForScene();
        game.Get<GooglePlayManager>().SaveData();
        // Gives the upload a few frames before the game is disposed.
        game.Step(3);
    }
}
