using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Campaign.Proof;

/// <summary>Save files that put a player at some point of the campaign without playing up to it.</summary>
public static class Saves
{
    /// <summary>A new player who has chosen a difficulty.</summary>
    public static HeadlessSetup On(this HeadlessSetup setup, Difficulty difficulty) =>
        setup.WithSaved(save => save.Set(Saver.DIFFICULTY, difficulty));

    /// <summary>About to play a level for the first time, with all before it won.</summary>
    /// <param name="coinsSpent">How much may have gone to the lab, on what the player's level allows.</param>
    public static HeadlessSetup Before(this HeadlessSetup setup, EnemyLevelDatabaseSettings level, int coinsSpent) =>
        setup.Having([.. Career.Itinerary(ContentOf(setup)).TakeWhile(other => other != level)], coinsSpent);

    /// <summary>Every level is won, on Hard too, and all that the lab sells is bought.</summary>
    public static HeadlessSetup WithFullLab(this HeadlessSetup setup) =>
        setup.Having(Career.Itinerary(ContentOf(setup)), coinsSpent: int.MaxValue);

    private static GameContent ContentOf(HeadlessSetup setup) => setup.Content ?? HeadlessSetup.ShippedGame;

    private static HeadlessSetup Having(
        this HeadlessSetup setup,
        List<EnemyLevelDatabaseSettings> won,
        int coinsSpent
    ) =>
        setup.WithSaved(save =>
        {
            var playerLevel = won.Count(level => level.LevelType == EnemyLevelTypes.Normal);
            var lab = LabPlan.Shop(ContentOf(setup).Updates, playerLevel, coinsSpent, levelsOwned: _ => 0);
            var enemies = won.SelectMany(level => level.Waves).SelectMany(wave => wave.Lines);
            save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite);
            save.Set(Saver.PLAYER_LEVEL, playerLevel);
            save.Set(Saver.PLAYER_LEVELS_DATA, won.ConvertAll(Victory));
            save.Set(Saver.UPDATES_LIST, lab.ConvertAll(update => update.HashCode));
            save.Set(Saver.ENEMIES_FOUND, enemies.Select(line => line.Enemy.HashCode).Distinct().ToList());
        });

    private static LevelStatsData Victory(EnemyLevelDatabaseSettings level) =>
        new()
        {
            HashCode = level.HashCode,
            LevelType = level.LevelType,
            LivesHard = level.Lives,
            LivesHardTotal = level.Lives,
            Scores = 1,
        };
}
