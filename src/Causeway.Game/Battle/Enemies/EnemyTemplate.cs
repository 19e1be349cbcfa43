using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Enemies;

/// <summary>One kind of enemy. Its id also names its sprites and its portrait.</summary>
public sealed class EnemyTemplate : IIdentified, IChecked
{
    public required string Id
    {
        get;
        init => (field, HashCode) = (value, StringHash.Of(value));
    }

    public int HashCode { get; private init; }

    public EnemyType Type { get; init; }

    /// <summary>Units of the plane a second.</summary>
    [Above(0)]
    public required float Speed { get; init; }

    /// <summary>Hit points, for a wave line that gives none of its own.</summary>
    [Above(0)]
    public required float Lives { get; init; }

    /// <summary>The kill's price for a wave line that gives none of its own, and always its worth for the score.</summary>
    [AtLeast(0)]
    public required int Price { get; init; }

    [Within(0, 100)]
    public float BallisticArmorPercent { get; init; }

    [Within(0, 100)]
    public float EnergyArmorPercent { get; init; }

    /// <summary>The id of the unit whose sprites, portrait and name it wears, when that is not its own.</summary>
    public string Sprites
    {
        get => field ?? Id;
        init;
    }

    /// <summary>Frames a second of its walk.</summary>
    [Above(0)]
    public int Fps { get; init; } = 14;

    /// <summary>Half of the copies play the walk backwards, so that a crowd does not move in step.</summary>
    public bool CanPlayAnimationReverse { get; init; }

    /// <summary>The ids of its death effects, of which one is picked.</summary>
    [NotEmpty]
    public IReadOnlyList<string> Explosions { get; init; } = [Effects.ExplosionSmall.Id];

    /// <summary>
    /// How high above its feet its death effect plays, in the units of its pictures' points; by default at its centre.
    /// </summary>
    [AtLeast(0)]
    public float? ExplosionCenter { get; init; }

    /// <summary>The radius of the crack that its death leaves; 0 leaves none.</summary>
    [AtLeast(0)]
    public float CrackSize { get; init; } = 1;

    public Tracks Tracks { get; init; }

    /// <summary>The distance between its left and right prints.</summary>
    [AtLeast(0)]
    public float TrackWidth { get; init; } = 0.7f;

    [Above(0)]
    public float BarSize { get; init; } = 1;

    [Above(0)]
    public float TeleportationVfxSize { get; init; } = 1.5f;

    public Term Title => $"enemy.{Sprites}";

    /// <summary>What it is like and how to meet it, as a player reads it.</summary>
    public Term About => $"enemy.{Id}.about";

    public bool HasCrack => CrackSize > 0;

    public EnemyParameters Parameters =>
        new(Id, HashCode, Type, BallisticArmorPercent, EnergyArmorPercent, Speed, Lives, Price, Ico);

    // Kept, since every spawn reads the parameters.
    private string Ico => field ??= $"portrait/{Sprites}";

    /// <summary>The damage that it is weak to; with equal armour, ballistic.</summary>
    public DamageType GetDamageType() =>
        EnergyArmorPercent < BallisticArmorPercent ? DamageType.Energy : DamageType.Ballistic;

    /// <summary>The damage that it is weak to; with equal armour, universal.</summary>
    public DamageType GetDamageTypeFull() =>
        EnergyArmorPercent == BallisticArmorPercent ? DamageType.Universal : GetDamageType();

    public EffectTemplate[] GetExplosions() => [.. Explosions.Select(id => Effects.Find(id)!)];

    /// <summary>What a stat panel shows of it: each value with a count of 1.</summary>
    public Dictionary<StatContainer.StatType, Vector2> GetStats()
    {
        var stats = new Dictionary<StatContainer.StatType, Vector2>();
        if (BallisticArmorPercent > 0)
            stats[StatContainer.StatType.EnemyBallisticArmor] = new Vector2(BallisticArmorPercent, 1);
        if (EnergyArmorPercent > 0)
            stats[StatContainer.StatType.EnemyEnergyArmor] = new Vector2(EnergyArmorPercent, 1);
        stats[StatContainer.StatType.EnemySpeed] = new Vector2(Speed, 1);
        stats[StatContainer.StatType.EnemyType] = new Vector2((int)Type, 1);
        return stats;
    }

    void IChecked.Check(ContentCheck check)
    {
        foreach (var id in Explosions)
            check.That(Effects.Find(id) is not null, nameof(Explosions), $"there is no effect \"{id}\"");
    }
}
