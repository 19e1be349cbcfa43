/*
 * Grows a ring from nothing to slightly over its size and settles it at scale 1, then fades it out
 * when it is no longer wanted. Set gives the radius and collapses the scale, which Show starts
 * from. Show and Close share one tween and kill it before starting their own.
 */
namespace Causeway.Game.Battle.Towers;

/// <summary>The circle of a tower's range or aura, shown while its tile is selected.</summary>
public sealed class TowerRadius : Node
{
    private const float CoefBloopRadius = 1.15f;
    private const float TimeTweenWithoutBloop = 0.18f;
    private const float TimeTweenBloop = 0.1f;

    public static readonly Color RangeColor = Color.Hex(0xa5ecff);

    private readonly Ring _ring;
    private readonly float _baseAlpha;
    private Tween _tween;

    public TowerRadius(Color color)
    {
        // Close fades the ring to 0, so Show needs this alpha to fade back to.
        _baseAlpha = color.A;
        _ring = Add(new Ring(color, width: 0.11f, discAlpha: 0.14f));
    }

    public float Radius => _ring.Radius;

    public void Set(float radius, bool show)
    {
        _ring.Radius = radius;
        Scale = Vector2.Zero;
        if (show)
            Show();
        else
            Active = false;
    }

    public void Show()
    {
        Active = true;
        _tween.Kill();
        _tween = Animate()
            .Scale(this, CoefBloopRadius, TimeTweenWithoutBloop)
            .And.Fade(_ring, _baseAlpha, TimeTweenWithoutBloop)
            .Scale(this, 1, TimeTweenBloop);
    }

    public void Close()
    {
        if (!Active)
            return;

        _tween.Kill();
        // The zero-time scale step follows the fade, so the next Show grows from nothing again.
        _tween = Animate().Fade(_ring, 0, TimeTweenWithoutBloop).Scale(this, 0, 0).Hide(this);
    }

    protected override void OnDisable() => _tween.Kill();
}
