using Causeway.Game.Battle.Units;

namespace Causeway.Game.Battle.Enemies;

/// <summary>A life that a killed carrier dropped, lying on the road for the next enemy to pick up.</summary>
public sealed class LiveController : PooledNode
{
    private const float CoefBloopMin = 0.7f;
    private const float CoefBloopMax = 1.2f;
    private const float TimeBloopMin = 0.5f;
    private const float TimeBloopMax = 0.5f;

    private Tween _sequence;

    public LiveController() =>
        this.With(
            new SpriteRenderer
            {
                Sprite = "fx/disc",
                Stance = Stance.Flat,
                Layer = Layer.Rings,
                Color = Color.Hex(0xff4d6a) with { A = 0.45f },
            },
            new SpriteRenderer { Sprite = "field/life", Scale = new Vector2(1.4f) }
        );

    /// <summary>An enemy this near on both axes picks it up.</summary>
    public float MinDist => 1.1f;

    /// <summary>False once it has been picked up, while it shrinks away.</summary>
    public bool IsActive { get; private set; } = true;

    public LiveController Set(EnemyController enemy)
    {
        (Position, Scale, IsActive) = (enemy.Position, enemy.PlayerLive.Scale, true);
        Active = true;
        _sequence.Kill();
        _sequence = Animate().Scale(this, CoefBloopMax * Scale.X, TimeBloopMax).Scale(this, CoefBloopMin, TimeBloopMin);
        return this;
    }

    public void Disable()
    {
        IsActive = false;
        _sequence.Kill();
        _sequence = Animate().Scale(this, 0, TimeBloopMin).Hide(this);
    }
}
