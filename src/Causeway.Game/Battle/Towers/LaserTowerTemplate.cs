using Causeway.Game.Core.Lab;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Towers;

/// <summary>A level of the laser line.</summary>
public sealed class LaserTowerTemplate : TowerTemplate
{
    /// <summary>A beam's damage factor over the seconds that it has been held.</summary>
    public Curve DamageCurve { get; init; } = Curve.Constant(1);

    /// <summary>The damage is shared among the beams.</summary>
    public bool DecreaseDamageByCount { get; init; }

    private protected override bool Turns => false;

    public override TowerController Create() => new LaserTower(this);

    /// <summary>Shows one beam of a full set, halfway between its first and its last strength.</summary>
    internal override void AddStats(
        Dictionary<StatContainer.StatType, Vector2> stats,
        in TowerParameters live,
        float damage,
        float balance,
        LabUpdatesManager lab
    )
    {
        var (first, last) = (DamageCurve.Keys[0].Value, DamageCurve.Keys[^1].Value);
        var shown = (last == 0 ? 1 : first + (last - first) / 2) * damage / balance;
        AddGunStats(stats, live, DecreaseDamageByCount ? shown / live.ToolsCount : shown);
    }
}
