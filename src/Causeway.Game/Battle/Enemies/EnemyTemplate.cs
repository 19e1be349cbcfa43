// PENDING
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.Enemies;

public sealed class EnemyTemplate
{
    public EnemyParameters Parameters { get; init; }

    public Term Title => $"enemy.{Parameters.Id}";

    public Dictionary<StatContainer.StatType, Vector2> GetStats() => [];
}
