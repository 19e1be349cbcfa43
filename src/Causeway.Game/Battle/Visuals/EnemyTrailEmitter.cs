using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Units;

namespace Causeway.Game.Battle.Visuals;

/// <summary>Stamps one print in every cycle of an enemy's walk, while the enemy faces one way.</summary>
/// <param name="viewId">The heading in which it stamps.</param>
/// <param name="spriteId">The frame of the walk at which it stamps.</param>
/// <param name="offset">Where the print goes, from the enemy's place.</param>
public sealed class EnemyTrailEmitter(int viewId, int spriteId, Vector2 offset, float rotation)
{
    private EnemyController _enemyController = null!;
    private Color _color;
    private int _lastViewIdAnimation;
    private bool _isArmed;

    public void Set(EnemyController enemy, Color color) => (_enemyController, _color) = (enemy, color);

    /// <summary>Makes ready for a new walk.</summary>
    public void Arm() => (_isArmed, _lastViewIdAnimation) = (true, _enemyController.ViewIdAnimation);

    /// <summary>To be called whenever the walk shows another frame.</summary>
    public void Step(UnitsContainer units)
    {
        var enemy = _enemyController;
        var (frame, onward) = (enemy.ViewIdAnimation, enemy.IsReverseAnimation ? -1 : 1);
        _isArmed |= frame * onward < _lastViewIdAnimation * onward;
        _lastViewIdAnimation = frame;
        if (!_isArmed || frame * onward < spriteId * onward)
            return;

        _isArmed = false;
        if (enemy.GetViewId() == viewId)
            units.CreateEnemyTrail(enemy.TrailSprite!, enemy.Position + offset, rotation, _color);
    }
}
