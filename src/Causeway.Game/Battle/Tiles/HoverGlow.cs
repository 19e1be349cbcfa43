namespace Causeway.Game.Battle.Tiles;

/// <summary>Lights up while the pointer is over its parent, to show that a click there does something.</summary>
public sealed class HoverGlow : SpriteRenderer
{
    private const float Strength = 0.45f;
    private const float FadeTime = 0.1f;

    /// <param name="look">The parent's picture, whose light it adds once more.</param>
    public HoverGlow(SpriteRenderer look) =>
        (Sprite, Layer, IsAdditive, DepthBias, Alpha) = (look.Sprite, look.Layer, true, 0.01f, 0);

    protected override void OnFrame()
    {
        var step = Strength * Time.UnscaledDeltaTime / FadeTime;
        Alpha = Math.Clamp(Alpha + (App.Events.Hovered == Parent ? step : -step), 0, Strength);
    }
}
