using System.Runtime.InteropServices;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Towers;

/// <summary>
/// Finds the live enemies in a circle for a tower, a rocket or a strike. Every query refills the same list, so a result
/// is good only until the next; being a copy, it is safe to walk while enemies die.
/// </summary>
public sealed class EnemyRadar(UnitsContainer units, BattleManager battle)
{
    private readonly List<EnemyController> _enemiesAtRadiusCash = new(50);

    /// <summary>The edge counts as inside. The box comes first because it turns nearly everything away.</summary>
    public static bool IsInside(Vector2 center, float radius, Vector2 point)
    {
        var offset = point - center;
        return MathF.Abs(offset.X) <= radius && MathF.Abs(offset.Y) <= radius && offset.Length() <= radius;
    }

    public static EnemyController? FindNearestEnemyByDistance(List<EnemyController> enemies, Vector2 from) =>
        FindLeast(enemies, from, Vector2.DistanceSquared);

    /// <summary>The one whose direction is least, counted from the positive x axis.</summary>
    public static EnemyController? FindNearestEnemyByAngle(List<EnemyController> enemies, Vector2 from) =>
        FindLeast(enemies, from, static (from, to) => IsometricMath.GetAngleBetween(from, to));

    /// <summary>Every enemy of the given types.</summary>
    public List<EnemyController> GetEnemiesAtRadius(Vector2 center, float radius, IReadOnlyList<EnemyType> types)
    {
        _enemiesAtRadiusCash.Clear();
        for (var i = 0; i < types.Count; i++)
        {
            Gather(Live(types[i], DamageType.Ballistic), center, radius);
            Gather(Live(types[i], DamageType.Energy), center, radius);
        }
        return _enemiesAtRadiusCash;
    }

    /// <summary>
    /// The enemies most worth shooting: those that carry a life before the others, then an earlier type before a later
    /// one, then those weak to the damage before the rest.
    /// </summary>
    public List<EnemyController> FindPreferred(
        Vector2 center,
        float radius,
        IReadOnlyList<EnemyType> types,
        DamageType damageType,
        List<EnemyController>? except = null
    )
    {
        _enemiesAtRadiusCash.Clear();
        var hasBanks = battle.LiveBankControllers.Count > 0;
        for (var i = 0; hasBanks && i < types.Count && _enemiesAtRadiusCash.Count == 0; i++)
            GetEnemiesWithPlayerLiveAtRadius(types[i]);
        for (var i = 0; i < types.Count && _enemiesAtRadiusCash.Count == 0; i++)
            GetEnemiesAtRadius(types[i]);
        return _enemiesAtRadiusCash;

        void GetEnemiesWithPlayerLiveAtRadius(EnemyType type) =>
            GatherWeakFirst(Carriers(type, DamageType.Ballistic), Carriers(type, DamageType.Energy));

        void GetEnemiesAtRadius(EnemyType type) =>
            GatherWeakFirst(Live(type, DamageType.Ballistic), Live(type, DamageType.Energy));

        // To universal damage all are weak alike.
        void GatherWeakFirst(ReadOnlySpan<EnemyController> ballistic, ReadOnlySpan<EnemyController> energy)
        {
            Gather(damageType == DamageType.Energy ? energy : ballistic, center, radius, except);
            if (damageType == DamageType.Universal || _enemiesAtRadiusCash.Count == 0)
                Gather(damageType == DamageType.Energy ? ballistic : energy, center, radius, except);
        }
    }

    private static EnemyController? FindLeast(
        List<EnemyController> enemies,
        Vector2 from,
        Func<Vector2, Vector2, float> measure
    )
    {
        EnemyController? best = null;
        var least = float.MaxValue;
        foreach (var enemy in enemies)
        {
            var value = measure(from, enemy.Position);
            if (value < least)
                (best, least) = (enemy, value);
        }
        return best;
    }

    private void Gather(
        ReadOnlySpan<EnemyController> enemies,
        Vector2 center,
        float radius,
        List<EnemyController>? except = null
    )
    {
        foreach (var enemy in enemies)
        {
            if (IsInside(center, radius, enemy.Position) && except?.Contains(enemy) != true)
                _enemiesAtRadiusCash.Add(enemy);
        }
    }

    private ReadOnlySpan<EnemyController> Live(EnemyType type, DamageType weakness) =>
        CollectionsMarshal.AsSpan(
            (type, weakness) switch
            {
                (EnemyType.Ground, DamageType.Ballistic) => units.EnemiesGroundBallisticActive,
                (EnemyType.Ground, DamageType.Energy) => units.EnemiesGroundEnergyActive,
                (EnemyType.Air, DamageType.Ballistic) => units.EnemiesAirBallisticActive,
                (EnemyType.Air, DamageType.Energy) => units.EnemiesAirEnergyActive,
                _ => null,
            }
        );

    private ReadOnlySpan<EnemyController> Carriers(EnemyType type, DamageType weakness) =>
        CollectionsMarshal.AsSpan(
            (type, weakness) switch
            {
                (EnemyType.Ground, DamageType.Ballistic) => battle.EnemiesLiveBankGroundBallistic,
                (EnemyType.Ground, DamageType.Energy) => battle.EnemiesLiveBankGroundEnergy,
                (EnemyType.Air, DamageType.Ballistic) => battle.EnemiesLiveBankAirBallistic,
                (EnemyType.Air, DamageType.Energy) => battle.EnemiesLiveBankAirEnergy,
                _ => null,
            }
        );
}
