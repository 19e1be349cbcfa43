/*
 * Describes one level as read from content and derives its hash code and scene path from its id.
 * Values that vary with difficulty are stored as four properties each, and the Get methods choose
 * one through Pick. Attributes bound single values; Check then tests the rules that span several:
 * bonus times, reward and damage curves, the tutorial, and the road of each wave line.
 * PlayerManager uses the hash code to find the level's saved result.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Core.Records;

/// <summary>One level: its field and waves, its money and lives, its difficulty and its rewards. Times are in seconds.</summary>
public class EnemyLevelDatabaseSettings : IIdentified, IChecked
{
    /// <summary>
    /// The neutral factor: a level that leaves a curve out gets 1 at every point, which changes
    /// nothing when multiplied.
    /// </summary>
    private static readonly Curve Flat = Curve.Constant(1);

    /// <summary>The name of the level's file.</summary>
    public required string Id
    {
        get;
        // One assignment sets all three, so hash code and scene cannot drift from the id: an id of
        // "a1" gives the scene "levels/a1".
        init => (field, HashCode, Scene) = (value, StringHash.Of(value), $"levels/{value}");
    }

    /// <summary>
    /// Saved results are keyed by this number, so renaming a level's file changes the key and
    /// PlayerManager no longer finds the old result.
    /// </summary>
    public int HashCode { get; private init; }

    /// <summary>The path by which the level's scene is loaded.</summary>
    public string Scene { get; private init; } = "";

    public Term Name { get; init; }

    public EnemyLevelTypes LevelType { get; init; }

    public required LevelLayout Layout { get; init; }

    [NotEmpty]
    public required IReadOnlyList<EnemyWaveSettings> Waves { get; init; }

    /// <summary>Battle money at the start.</summary>
    [AtLeast(0)]
    public required int Money { get; init; }

    [AtLeast(1)]
    public required int Lives { get; init; }

    /// <summary>The countdown between two waves.</summary>
    [Above(0)]
    public float WaveStartTime { get; init; } = 10;

    public Curve DamageCoefCurveEasy { get; init; } = Flat;
    public Curve DamageCoefCurveNormal { get; init; } = Flat;
    public Curve DamageCoefCurveHard { get; init; } = Flat;
    public Curve DamageCoefCurveUnreal { get; init; } = Flat;

    public Curve EqualizerWaveCurveEasy { get; init; } = Flat;
    public Curve EqualizerWaveCurveNormal { get; init; } = Flat;
    public Curve EqualizerWaveCurveHard { get; init; } = Flat;
    public Curve EqualizerWaveCurveUnreal { get; init; } = Flat;

    [Within(0, 100)]
    public float AdditionalPenetrationPercentForDifferentArmorTypeEasy { get; init; } = 20;

    [Within(0, 100)]
    public float AdditionalPenetrationPercentForDifferentArmorTypeNormal { get; init; } = 10;

    /// <summary>
    /// Hard and Unreal have no initial value and so default to 0, against 20 for Easy and 10 for
    /// Normal.
    /// </summary>
    [Within(0, 100)]
    public float AdditionalPenetrationPercentForDifferentArmorTypeHard { get; init; }

    [Within(0, 100)]
    public float AdditionalPenetrationPercentForDifferentArmorTypeUnreal { get; init; }

    /// <summary>How long starting the next wave early pays a bonus.</summary>
    [Above(0)]
    public float WaveForceButtonTime { get; init; } = 15;

    /// <summary>The early start's full bonus; 0 leaves the level without early starts.</summary>
    [AtLeast(0)]
    public int WaveForceButtonBonusMoney { get; init; } = 100;

    /// <summary>
    /// Must stay below WaveForceButtonTime, which Check enforces; the defaults are 3 and 15.
    /// </summary>
    [AtLeast(0)]
    public float WaveForceButtonFullBonusTime { get; init; } = 3;

    /// <summary>
    /// At the default of 0 no player level of 0 or more is below it, so
    /// DamageCoefForNotRecommendedLevel stays out of play.
    /// </summary>
    [AtLeast(0)]
    public int RecommendedLevel { get; init; }

    /// <summary>The towers' damage factor while the player is below <see cref="RecommendedLevel"/>.</summary>
    [Above(0)]
    public float DamageCoefForNotRecommendedLevel { get; init; } = 0.8f;

    /// <summary>The reward factor by lives lost.</summary>
    public Curve RewardCurve { get; init; } = Flat;

    public string LeaderboardId { get; init; } = "";
    public string AchievementId { get; init; } = "";

    public RewardAndScoresSettings RewardAndScoresSettings { get; init; } = new();
    public BonusMenuSettings BonusMenuSettings { get; init; } = new();
    public IReadOnlyList<TowerBalanceSpesial> TowerBalanceSpesial { get; init; } = [];

    /// <summary>The towers' damage factor by wave number.</summary>
    public Curve GetDamageCoefCurve(Difficulty difficulty) =>
        difficulty.Pick(DamageCoefCurveEasy, DamageCoefCurveNormal, DamageCoefCurveHard, DamageCoefCurveUnreal);

    /// <summary>
    /// Pick takes its values in the order easy, normal, hard, unreal. All four have the same type,
    /// so the compiler would not notice two of them swapped.
    /// </summary>
    public Curve GetEqualizerWaveCurve(Difficulty difficulty) =>
        difficulty.Pick(
            EqualizerWaveCurveEasy,
            EqualizerWaveCurveNormal,
            EqualizerWaveCurveHard,
            EqualizerWaveCurveUnreal
        );

    public float GetAdditionalPenetrationPercent(Difficulty difficulty) =>
        difficulty.Pick(
            AdditionalPenetrationPercentForDifferentArmorTypeEasy,
            AdditionalPenetrationPercentForDifferentArmorTypeNormal,
            AdditionalPenetrationPercentForDifferentArmorTypeHard,
            AdditionalPenetrationPercentForDifferentArmorTypeUnreal
        );

    void IChecked.Check(ContentCheck check)
    {
        check.That(
            WaveForceButtonFullBonusTime < WaveForceButtonTime,
            nameof(WaveForceButtonFullBonusTime),
            "must be shorter than waveForceButtonTime"
        );
        // A reward factor of 0 is allowed, unlike a damage factor, but a negative one would turn
        // the reward into a loss.
        check.That(RewardCurve.Keys.All(key => key.Value >= 0), nameof(RewardCurve), "must not fall below 0");

        // The tutorial counts the waves one by one, and a wave called early would leave it a step behind.
        check.That(
            Layout.TutorialStep is null || WaveForceButtonBonusMoney == 0,
            nameof(WaveForceButtonBonusMoney),
            "must be 0 in a level of the tutorial"
        );
        // Every difficulty is tested, so a bad curve is reported even if it belongs to one that is
        // seldom played. The field name is built from the enum name, as in damageCoefCurveHard,
        // and must keep matching the properties.
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            CheckDamageFactor($"damageCoefCurve{difficulty}", GetDamageCoefCurve(difficulty));
            CheckDamageFactor($"equalizerWaveCurve{difficulty}", GetEqualizerWaveCurve(difficulty));
        }
        foreach (var (index, wave) in Waves.Index())
            CheckRoads(check.At(nameof(Waves), index), wave);

        void CheckDamageFactor(string field, Curve curve) =>
            check.That(curve.Keys.All(key => key.Value > 0), field, "must stay above 0, or towers do no harm");
    }

    /// <summary>
    /// Tests that each line of a wave names an existing road, and that a road for fliers carries
    /// only enemies of type Air. Air enemies may also use the other roads.
    /// </summary>
    private void CheckRoads(ContentCheck check, EnemyWaveSettings wave)
    {
        foreach (var (index, line) in wave.Lines.Index())
        {
            var at = check.At(nameof(wave.Lines), index);
            // The second test indexes Roads directly, so it runs only once the first has passed.
            // With two roads, a Road of 2 or -1 makes ElementAtOrDefault return null, which is
            // reported here instead of throwing below.
            if (
                at.That(
                    Layout.Roads.ElementAtOrDefault(line.Road) is not null,
                    nameof(line.Road),
                    "is no road of the level"
                )
            )
                at.That(
                    !Layout.Roads[line.Road].IsAir || line.Enemy.Type == EnemyType.Air,
                    nameof(line.Road),
                    "is for fliers only"
                );
        }
    }
}
