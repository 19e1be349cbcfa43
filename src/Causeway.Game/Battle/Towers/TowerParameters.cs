using System.Text.Json.Serialization;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Towers;

/// <summary>The stats of one tower level. Copies share the run-time lists unless they are made by <see cref="Clone"/>.</summary>
public struct TowerParameters()
{
    public required string Id { get; init; }

    /// <summary>Of one hit; for a laser, of one tick of a beam.</summary>
    [AtLeast(0)]
    public float Damage { get; set; }

    [Above(0)]
    public required float RadiusFire { get; set; }

    /// <summary>At 0 the tower gives no aura.</summary>
    [AtLeast(0)]
    public float AuraRadius { get; set; }

    /// <summary>Shots a second.</summary>
    [AtLeast(0)]
    public float FireSpeed { get; set; }

    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { get; init; }

    /// <summary>The steps of a shotgun's fan, the beams of a laser, the rockets of a salvo.</summary>
    [AtLeast(1)]
    public int ToolsCount { get; init; } = 1;

    /// <summary>How many degrees off its target the tower may point and still fire.</summary>
    [Within(0, 180)]
    public int AngBetweenTargetFireConditions { get; init; }

    /// <summary>Seconds from the decision to fire to the shot.</summary>
    [AtLeast(0)]
    public float TimeShootDelay { get; init; }

    public DamageType DamageType { get; init; }

    [Within(0, 100)]
    public float ArmorPenetrationPercent { get; set; }

    public SearchType SearchType { get; init; } = SearchType.ByDistance;

    /// <summary>What the tower attacks, the most wanted first.</summary>
    [NotEmpty]
    public required IReadOnlyList<EnemyType> EnemyTypeToSearchPriority { get; init; }

    /// <summary>The levels that this one upgrades to.</summary>
    [JsonIgnore]
    public IReadOnlyList<TowerTemplate> NextTowers { get; init; } = [];

    /// <summary>Battle money to build this level or to upgrade to it.</summary>
    [Above(0)]
    public required int Price { get; init; }

    public bool IsBoostEnabled { get; init; }

    public TowerAdditionalUpdateSettings TowerAdditionalUpdateSettings { get; init; } = new();

    /// <summary>The level needs no purchase in the lab once its line is open.</summary>
    public bool IsAvailableWithoutUpdate { get; init; }

    public string? ShootSound { get; init; }

    public string? BuildSound { get; init; }

    public string BuildAchievementId { get; init; } = "";

    [JsonIgnore]
    public int HashCode { get; init; }

    /// <summary>The lab's upgrades that act on the tower, then the armour-piercing aura that it receives.</summary>
    [JsonIgnore]
    public List<TowerAbilities> Abilities { get; set; } = [];

    /// <summary>The towers whose aura this one receives.</summary>
    [JsonIgnore]
    public List<TowerController> AuraTowers { get; set; } = [];

    /// <summary>Seconds that a reload takes.</summary>
    [JsonIgnore]
    public float TimeToShoot { get; set; }

    /// <summary>Seconds of the reload left; ready at 0 or less.</summary>
    [JsonIgnore]
    public float TimeAfterShoot { get; set; }

    [JsonIgnore]
    public int SellPrice { get; set; }

    [JsonIgnore]
    public int DowngradePrice { get; set; }

    /// <summary>The name of the level's portrait.</summary>
    [JsonIgnore]
    public readonly string Ico => $"portrait/{Id}";

    /// <summary>The level's name, as a player reads it.</summary>
    [JsonIgnore]
    public readonly Term Title => $"tower.{Id}";

    /// <summary>A copy with run-time lists of its own.</summary>
    public static TowerParameters Clone(in TowerParameters source) =>
        source with
        {
            Abilities = [.. source.Abilities],
            AuraTowers = [.. source.AuraTowers],
        };
}
