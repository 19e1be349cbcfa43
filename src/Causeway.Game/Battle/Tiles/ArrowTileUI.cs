/*
 * Marks a tile with a glow on the ground and a pointer above it. One instance is moved from tile
 * to tile by Set, which restarts the bounce; the constructor leaves it switched off, and Set does
 * not touch Active.
 */
namespace Causeway.Game.Battle.Tiles;

/// <summary>The arrow that bounces over the selected tile while that tile is empty.</summary>
public sealed class ArrowTileUI : Node
{
    private const float ArrowEndPosY = -0.5f;
    private const float TimeToEndPos = 0.1f;
    private const float RestHeight = 0.55f;

    private readonly SpriteRenderer _arrow = new() { Sprite = "field/pointer", Layer = Layer.Overlay };
    private Tween _arrowTween;

    public ArrowTileUI()
    {
        Active = false;
        var glow = new SpriteRenderer
        {
            Sprite = "fx/disc",
            Stance = Stance.Flat,
            Layer = Layer.Rings,
            Scale = new Vector2(1.3f),
            Color = Color.Hex(0x58d7ff) with { A = 0.35f },
            IsAdditive = true,
        };
        this.With(glow, new Node { Position = Isometry.Up(RestHeight) }.With(_arrow));
    }

    /// <summary>
    /// Resets the pointer and kills the running tween first, or two tweens would pull at the same
    /// arrow. It then dips by 0.5 of its 0.55 rest height and returns, 0.1 seconds each way.
    /// </summary>
    public void Set(TileTower tile)
    {
        tile.Add(this);
        _arrow.Position = Vector2.Zero;
        _arrowTween.Kill();
        _arrowTween = Animate()
            .Move(_arrow, Isometry.Up(ArrowEndPosY), TimeToEndPos)
            .Move(_arrow, Vector2.Zero, TimeToEndPos);
    }

    protected override void OnDisable() => _arrowTween.Kill();
}
