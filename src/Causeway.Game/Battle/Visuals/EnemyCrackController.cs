/*
 * Shows one of three crack sprites with random flips and a random turn, scaled to the given
 * radius, and leaves the fading and the switching off to FadingDecal.
 */
namespace Causeway.Game.Battle.Visuals;

/// <summary>The scorched crack where an enemy died.</summary>
public sealed class EnemyCrackController() : FadingDecal(AlphaCurve)
{
    private static readonly Curve AlphaCurve = new((0, 0), (0.12f, 0.85f), (4, 0.65f), (8, 0));

    private Sprite[] _sprites = [];

    public void Set(Vector2 pos, float radius, Color color)
    {
        var random = Random.Decor;
        (_spriteRenderer.FlipX, _spriteRenderer.FlipY) = (random.Coin(), random.Coin());
        Scale = new Vector2(radius);
        Show(random.Pick(_sprites), pos, random.Range(0, 360), color);
    }

    /// <summary>
    /// Must run before Set, which picks from this array; until then it is empty.
    /// </summary>
    protected internal override void Init() =>
        _sprites = [App.Sprites["fx/crack_0"], App.Sprites["fx/crack_1"], App.Sprites["fx/crack_2"]];
}
