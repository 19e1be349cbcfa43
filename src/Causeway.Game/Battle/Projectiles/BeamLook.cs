/*
 * Draws a beam as two lines and two glows that share its end points. The owner calls Show for each
 * new frame with an advancing time, since the shimmer comes from that value alone.
 */
namespace Causeway.Game.Battle.Projectiles;

/// <summary>A beam's picture: a white core in a shimmering cyan halo, with a glow at either end.</summary>
public sealed class BeamLook : Node
{
    private static readonly Color Cyan = Color.Hex(0x1fc8ff);

    private readonly LineRenderer _halo = Line(Cyan with { A = 0.85f });
    private readonly LineRenderer _core = Line(Color.Hex(0xf0ffff));
    private readonly SpriteRenderer _startGlow = Glow();
    private readonly SpriteRenderer _endGlow = Glow();

    public BeamLook() => this.With(_halo, _startGlow, _endGlow, _core);

    /// <param name="width">1 is a single beam at its plain damage.</param>
    public void Show(Vector2 from, Vector2 to, float width, float time)
    {
        // The factor swings by 12% either way, 42 / 2π or about 6.7 times a second. At width 1 the
        // halo stays around 0.1 + 0.5 = 0.6, while the core, which takes the plain width, holds at
        // 0.21.
        var shimmer = width * (1 + 0.12f * MathF.Sin(time * 42));
        _startGlow.Position = _halo.Points[0] = _core.Points[0] = from;
        _endGlow.Position = _halo.Points[1] = _core.Points[1] = to;
        (_halo.Width, _core.Width) = (0.1f + 0.5f * shimmer, 0.04f + 0.17f * width);
        _startGlow.Scale = _endGlow.Scale = new Vector2(0.7f + 0.7f * shimmer);
    }

    /// <summary>
    /// Two points are put in here because Show writes to places 0 and 1 and adds none.
    /// </summary>
    private static LineRenderer Line(Color color) =>
        new()
        {
            Sprite = "fx/beam",
            Layer = Layer.Effects,
            Color = color,
            Points = { default, default },
        };

    private static SpriteRenderer Glow() =>
        new()
        {
            Sprite = "fx/glow",
            Layer = Layer.Effects,
            Color = Cyan,
            IsAdditive = true,
        };
}
