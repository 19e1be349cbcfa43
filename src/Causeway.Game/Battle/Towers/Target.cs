using Causeway.Game.Battle.Enemies;

namespace Causeway.Game.Battle.Towers;

/// <summary>One life of a pooled enemy. When the same object spawns again it is somebody else, and the target stays gone.</summary>
public readonly record struct Target
{
    private readonly EnemyController? _enemy;
    private readonly int _spawn;

    public Target(EnemyController? enemy) => (_enemy, _spawn) = (enemy, enemy?.SpawnCount ?? 0);

    /// <summary>The enemy while it is still on the field.</summary>
    public EnemyController? Enemy => _enemy?.IsStill(_spawn) == true ? _enemy : null;
}
