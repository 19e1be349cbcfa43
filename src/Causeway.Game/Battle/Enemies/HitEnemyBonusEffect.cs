using Causeway.Game.Battle.Units;

namespace Causeway.Game.Battle.Enemies;

/// <summary>The badge of a critical or armour-piercing hit: it pops out of the enemy, rises and fades.</summary>
public sealed class HitEnemyBonusEffect : PooledNode
{
    private static readonly Curve Size = new((0, 0.3f), (0.1f, 1.25f), (0.2f, 0.95f), (0.8f, 0.85f));
    private static readonly Curve Height = new((0, 0.3f), (0.2f, 1.1f), (0.8f, 1.6f));
    private static readonly Curve Opacity = new((0.5f, 1), (0.8f, 0));

    private readonly SpriteRenderer _badge;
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
        _badge.Position = Isometry.Up(Height.Evaluate(time));
        _badge.Scale = new Vector2(Size.Evaluate(time));
        _badge.Alpha = Opacity.Evaluate(time);
    }
}
