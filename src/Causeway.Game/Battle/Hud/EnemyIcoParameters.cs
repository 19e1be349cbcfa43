using Causeway.Game.Battle.Enemies;

namespace Causeway.Game.Battle.Hud;

/// <summary>How many enemies of one kind a wave brings.</summary>
public readonly record struct EnemyIcoParameters(EnemyTemplate Enemy, int Count);
