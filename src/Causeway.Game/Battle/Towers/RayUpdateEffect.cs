/*
 * Plays a 0.3 second flash that stretches upwards while it brightens and fades, then hides itself.
 * One instance is reused for each Set.
 */
namespace Causeway.Game.Battle.Towers;

/// <summary>The column of light that flashes over a tile whenever a tower is placed on it.</summary>
public sealed class RayUpdateEffect : SpriteRenderer
{
    private const float ScaleYmin = 0.3f;
    private const float ScaleYmax = 1;
    private const float AnimationTime = 0.3f;

    private Tween _stretch;
    private Tween _flash;

    public RayUpdateEffect() => (Sprite, Layer, Active) = ("fx/ray", Layer.Effects, false);

    public void Set(Vector2 pos)
    {
        // Switching off first lets OnDisable kill the tweens of a flash still running.
        Active = false;
        (Alpha, Scale, Position, Active) = (0, new Vector2(1, ScaleYmin), pos, true);
        _stretch = Animate().Scale(this, new Vector2(1, ScaleYmax), AnimationTime).Hide(this);
        // Two loops of 0.15 seconds, up and back, end together with the stretch.
        _flash = Animate().Fade(this, 1, AnimationTime / 2).Loop(2, isYoyo: true);
    }

    protected override void OnDisable()
    {
        _stretch.Kill();
        _flash.Kill();
    }
}
