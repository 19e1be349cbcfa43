using Causeway.Game.Battle.Units;

namespace Causeway.Game.Battle.Enemies;

/// <summary>The badge of a critical or armour-piercing hit: it pops out of the enemy, flies off and fades.</summary>
public sealed class HitEnemyBonusEffect : PooledNode
{
    /// <summary>Degrees to either side of straight up. Rapid guns would stack their badges into one smear without it.</summary>
    private const float Spread = 60;

    private static readonly Curve Size = new((0, 0.3f), (0.08f, 0.95f), (0.18f, 0.72f), (0.6f, 0.55f));
    private static readonly Curve Distance = new((0, 0.3f), (0.15f, 1.1f), (0.6f, 1.7f));
    private static readonly Curve Opacity = new((0.35f, 1), (0.6f, 0));

    private readonly SpriteRenderer _badge;
    private Vector2 _direction;
    private float _time;

    public HitEnemyBonusEffect(TitleTemplate template)
    {
        HashCode = template.HashCode;
        _badge = Add(new SpriteRenderer { Sprite = template.Sprite, Layer = Layer.Overlay });
    }

    public override int HashCode { get; }

    public HitEnemyBonusEffect Set(EnemyController enemy)
    {
        Position = enemy.CenterPos;
        _direction = Isometry.Unproject(Angles.Direction(90 + Random.Decor.Range(-Spread, Spread)));
        Show(0);
        Active = true;
        return this;
    }

    public void Disable() => Active = false;

    protected override void OnFrame()
    {
        Show(_time + Time.DeltaTime);
        if (_time > Opacity.Duration)
            Disable();
    }

    private void Show(float time)
    {
        _time = time;
        _badge.Position = _direction * Distance.Evaluate(time);
        _badge.Scale = new Vector2(Size.Evaluate(time));
        _badge.Alpha = Opacity.Evaluate(time);
    }
}
