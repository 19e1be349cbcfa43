namespace Causeway.Game.Battle.Tiles;

/// <summary>Slides a moving tile between its two places, on scaled time, with the group's handle locked on the way.</summary>
public sealed class TileSlide(TileTower tile, Vector2 home, Vector2 moved) : Component
{
    private const float Seconds = 1.2f;

    private float _progress;
    private bool _isSliding;

    /// <summary>The tile stands at its second place, or is on its way there.</summary>
    public bool IsMove { get; set; }

    protected override void OnFrame()
    {
        var goal = IsMove ? 1 : 0;
        if (!_isSliding)
        {
            if (_progress == goal)
                return;

            _isSliding = true;
            tile.LockHandling();
        }

        _progress = Math.Clamp(_progress + (IsMove ? Time.DeltaTime : -Time.DeltaTime) / Seconds, 0, 1);
        tile.Position = Vector2.Lerp(home, moved, _progress * _progress * (3 - 2 * _progress));
        if (_progress != goal)
            return;

        // A tower built during the slide has linked its auras by where the tile was then.
        _isSliding = false;
        tile.LockHandling();
        tile.ActiveHandling();
    }
}
