using Causeway.Game.Battle.Units;

namespace Causeway.Game.Battle.Visuals;

/// <summary>A mark on the ground that fades by a curve, on scaled time, and then goes back to its pool.</summary>
public abstract class FadingDecal : PooledNode
{
    protected readonly SpriteRenderer _spriteRenderer = new() { Stance = Stance.Flat, Layer = Layer.Decals };

    private readonly Curve _alphaCurve;
    private float _time;

    protected FadingDecal(Curve alphaCurve)
    {
        _alphaCurve = alphaCurve;
        Add(_spriteRenderer);
    }

    protected void Show(Sprite sprite, Vector2 pos, float rotation, Color color)
    {
        (Position, Rotation, _time) = (pos, rotation, 0);
        _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Color = color with { A = _alphaCurve.Evaluate(0) };
        Active = true;
    }

    protected override void OnFrame()
    {
        _time += Time.DeltaTime;
        _spriteRenderer.Alpha = _alphaCurve.Evaluate(_time);
        if (_time > _alphaCurve.Duration)
            Active = false;
    }
}
