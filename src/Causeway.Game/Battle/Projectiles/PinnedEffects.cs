using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>Pooled effects that are kept on a moving point until they end.</summary>
public sealed class PinnedEffects
{
    private readonly List<(ExplosionController Effect, int Spawn)> _pinned = new(5);

    public void Add(ExplosionController effect) => _pinned.Add((effect, effect.SpawnCount));

    public void Clear() => _pinned.Clear();

    public void MoveTo(Vector2 point, float size)
    {
        for (var i = _pinned.Count - 1; i >= 0; i--)
        {
            var (effect, spawn) = _pinned[i];
            if (effect.IsStill(spawn))
                effect.Set(point, size);
            else
                _pinned.RemoveAt(i);
        }
    }
}
