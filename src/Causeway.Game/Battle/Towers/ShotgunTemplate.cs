using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Towers;

/// <summary>A level of the shotgun line.</summary>
public sealed class ShotgunTemplate : TowerTemplate
{
    /// <summary>The width of the fan in degrees.</summary>
    [Above(0)]
    public required float AngleFire { get; init; }

    /// <summary>A ray hits what is nearer to it than this.</summary>
    [Above(0)]
    public required float DistColideMax { get; init; }

    public override TowerController Create() => new ShotgunTower(this);
}
