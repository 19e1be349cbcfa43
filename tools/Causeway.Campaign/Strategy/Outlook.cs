namespace Causeway.Campaign.Strategy;

/// <summary>
/// What the player expects of a battle during one wave: that wave, the one announced after it, more like those gone
/// by, and now and then any enemy met in an earlier battle. It knows nothing of later waves, nor of hit points.
/// </summary>
public sealed class Outlook
{
    private const float CurrentWeight = 1;
    private const float NextWeight = 0.7f;
    private const float PastWeight = 0.4f;
    private const float UnforeseenWeight = 0.5f;

    /// <summary>Keeps the risk finite for a threat that no tower reaches.</summary>
    private const float LeastDamage = 150;

    private readonly List<Threat> _threats = [];
    private readonly Dictionary<Post, (float Damage, float Delay)[]> _effects = [];

    public Outlook(EnemyLevelDatabaseSettings level, int wave, IReadOnlyList<EnemyTemplate> enemiesMet)
    {
        var routes = level.Layout.Roads.Select(road => new Route(road)).ToList();
        foreach (var (index, seen) in level.Waves.Take(wave + 2).Index())
        {
            var weight =
                index < wave ? PastWeight / wave
                : index == wave ? CurrentWeight
                : NextWeight;
            var bulk = seen.Lines.Sum(line => line.Count * line.Enemy.Lives);
            _threats.AddRange(
                seen.Lines.Select(line => new Threat(
                    line.Enemy,
                    routes[line.Road],
                    line.Count,
                    line.TimeDelta,
                    weight * line.Count * line.Enemy.Lives / bulk
                ))
            );
        }

        var paved = routes.Where((_, road) => !level.Layout.Roads[road].IsAir).ToList();
        _threats.AddRange(
            from route in paved
            from enemy in enemiesMet
            select new Threat(enemy, route, Count: 8, Interval: 1.2f, UnforeseenWeight / paved.Count / enemiesMet.Count)
        );
    }

    /// <summary>How badly a defence is outmatched. The threat that it hurts least counts most.</summary>
    public float RiskTo(IEnumerable<Post> defence)
    {
        var effects = defence.Select(EffectsOf).ToList();
        var risk = 0f;
        foreach (var (index, threat) in _threats.Index())
        {
            var (damage, delay) = (LeastDamage, 1f);
            foreach (var effect in effects)
                (damage, delay) = (damage + effect[index].Damage, delay + effect[index].Delay);
            risk += threat.Weight / (damage * MathF.Sqrt(delay));
        }
        return risk;
    }

    private (float Damage, float Delay)[] EffectsOf(Post post)
    {
        if (!_effects.TryGetValue(post, out var effects))
        {
            var (tower, place) = post;
            _effects[post] = effects = [
                .. _threats.Select(t => (t.DamageFrom(tower, place), t.DelayFrom(tower, place))),
            ];
        }
        return effects;
    }
}
