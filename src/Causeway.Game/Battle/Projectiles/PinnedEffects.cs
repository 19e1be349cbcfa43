using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>Pooled effects that are kept on a moving point until they end.</summary>
public sealed class PinnedEffects
{
    private readonly List<(ExplosionController Effect, int Spawn)> _pinned = new(5);

    public void Add(ExplosionController effect) => _pinned.Add((effect, effect.SpawnCount));

    public void Clear() => _pinned.Clear();

    /// <summary>Forgets those that have ended, even if their copy is playing again elsewhere.</summary>
    public void CheckVfx() => _pinned.RemoveAll(static pin => !pin.Effect.IsStill(pin.Spawn));

    public void TrackVfx(Vector2 point, float size = 1)
    {
        foreach (var (effect, _) in _pinned)
            effect.Set(point, size);
    }
}
