using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Audio;

namespace Causeway.Game.Battle.Tiles;

/// <summary>The handle that sends a group of moving tiles from one of their two places to the other.</summary>
public sealed class TileTowerHandling : Node, IPressHandler
{
    private const float LockAlpha = 0.6f;
    private const string ClickSound = "battle/handle";

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly CameraController _camera = null!;

    private readonly SpriteRenderer _sprite = new() { Sprite = "field/handle" };
    private readonly List<TileSlide> _moveAnimations = [];

    public TileTowerHandling() => this.With(_sprite, new HitArea(new Vector2(1.9f), height: 1));

    public bool IsMove => _moveAnimations[0].IsMove;

    public bool IsLocked => _sprite.Alpha != 1;

    /// <summary>Takes a tile into the group.</summary>
    public void Set(TileTower tile)
    {
        if (tile.Animator is { } slide && !_moveAnimations.Contains(slide))
            _moveAnimations.Add(slide);
    }

    public void Set(TileTower tile, bool isMove)
    {
        Set(tile);
        Move(isMove);
    }

    public void ActiveState() => _sprite.Alpha = 1;

    public void LockState() => _sprite.Alpha = LockAlpha;

    void IPressHandler.OnPointerClick()
    {
        if (IsLocked || Time.TimeScale == 0 || _camera.IsCameraChangePos)
            return;

        Move(!IsMove);
        _audioManager.PlayOneShotUi(ClickSound);
    }

    private void Move(bool isMove)
    {
        foreach (var slide in _moveAnimations)
            slide.IsMove = isMove;
    }
}
