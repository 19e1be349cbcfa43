namespace Causeway.Campaign.Strategy;

/// <summary>A file of like enemies that the player expects down one road.</summary>
/// <param name="Interval">Seconds between two of them.</param>
/// <param name="Weight">How much it matters, against the other threats.</param>
public sealed record Threat(EnemyTemplate Enemy, Route Route, int Count, float Interval, float Weight)
{
    /// <summary>The distance between two of them.</summary>
    private float Gap => MathF.Max(Enemy.Speed * Interval, 0.5f);

    /// <summary>A rough guess at the damage that a tower deals to the whole file as it passes.</summary>
    public float DamageFrom(TowerTemplate tower, Vector2 place)
    {
        var stats = tower.Parameters;
        var secondsInRange = LengthInRange(tower, place) / Enemy.Speed;
        var secondsFiring = secondsInRange + (Count - 1) * MathF.Min(Interval, secondsInRange);
        var damage = tower switch
        {
            AreaTowerTemplate gas => gas.PoisonDamage / (gas.AttackTime + 0.5f) * secondsInRange * Count,
            RocketLauncherTemplate launcher => SalvoDamageRate(launcher) * secondsFiring,
            ShotgunTemplate => stats.Damage * stats.FireSpeed * (stats.ToolsCount + 1) * PelletsHit() * secondsFiring,
            LaserTowerTemplate laser => stats.Damage * stats.FireSpeed * HeatOf(laser) * secondsFiring,
            _ => stats.Damage * stats.FireSpeed * secondsFiring,
        };
        return damage * ShareThroughArmour(stats);
    }

    /// <summary>By what share a tower lengthens the time that the file spends under the other towers' fire.</summary>
    public float DelayFrom(TowerTemplate tower, Vector2 place) =>
        tower is AreaTowerTemplate gas ? gas.SlowDamagePercent / 100 * LengthInRange(tower, place) / Route.Length : 0;

    private int LengthInRange(TowerTemplate tower, Vector2 place) =>
        tower.Parameters.EnemyTypeToSearchPriority.Contains(Enemy.Type)
            ? Route.LengthWithin(place, tower.Parameters.RadiusFire)
            : 0;

    private float SalvoDamageRate(RocketLauncherTemplate launcher)
    {
        var stats = launcher.Parameters;
        var reload = 1 / stats.FireSpeed + launcher.TimeDeltaShoots * stats.ToolsCount;

        // Plain rockets land where the target was, so they miss the fast and catch those that follow.
        var enemiesHit = launcher.IsTrackTarget
            ? 0.8f
            : Math.Clamp(1.7f - Enemy.Speed / launcher.DamageRadius, 0.1f, 1)
                + MathF.Min(Count - 1, launcher.DamageRadius / Gap);
        return stats.Damage * stats.ToolsCount / reload * enemiesHit;
    }

    /// <summary>A beam grows the longer it is held, and it is held longer on enemies that come far apart.</summary>
    private float HeatOf(LaserTowerTemplate laser) =>
        laser.DamageCurve.Evaluate(Count == 1 ? float.MaxValue : Interval);

    /// <summary>The share of a fan that finds an enemy: about half for a lone one, more in a crowd.</summary>
    private float PelletsHit() => Count == 1 ? 0.55f : MathF.Min(0.55f + 0.3f / Gap, 0.9f);

    private float ShareThroughArmour(in TowerParameters stats)
    {
        var armour = stats.DamageType switch
        {
            DamageType.Ballistic => Enemy.BallisticArmorPercent,
            DamageType.Energy => Enemy.EnergyArmorPercent,
            _ => MathF.Min(Enemy.BallisticArmorPercent, Enemy.EnergyArmorPercent),
        };
        return 1 - MathF.Max(armour - stats.ArmorPenetrationPercent, 0) / 100;
    }
}
