namespace Causeway.Game.Battle.Towers;

/// <summary>A level of the machine-gun line.</summary>
public sealed class MachineGunTemplate : TowerTemplate
{
    /// <summary>It has the long barrel's flash and tracer.</summary>
    public bool IsSniper { get; init; }

    public override TowerController Create() => new MachineGunTower(this);
}
