/*
 * Turns a click into a new goal for all slides of its group. Move only sets that goal: each
 * TileSlide notices it in its own frame, locks this handle through its tile, and unlocks it on
 * arrival.
 */
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Audio;

namespace Causeway.Game.Battle.Tiles;

/// <summary>The handle that sends a group of moving tiles from one of their two places to the other.</summary>
public sealed class TileTowerHandling : Node, IPressHandler
{
    private const float LockAlpha = 0.6f;
    private const float BeckonPeriod = 1.4f;
    private const string ClickSound = "battle/handle";

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly CameraController _camera = null!;

    private readonly SpriteRenderer _sprite = new() { Sprite = "field/handle" };

    /// <summary>Ripples until the first pull, since nothing else tells a handle from scenery.</summary>
    private readonly Ring _beckon = new(Theme.Amber, width: 0.12f, discAlpha: 0.3f) { Radius = 1.8f };

    private readonly List<TileSlide> _moveAnimations = [];
    private float _beckonPhase;

    public TileTowerHandling() =>
        this.With(_beckon, _sprite, new HoverGlow(_sprite), new HitArea(new Vector2(1.9f), height: 1));

    /// <summary>
    /// The slides share one goal, so the first speaks for all. The group must have a tile before
    /// this is read.
    /// </summary>
    public bool IsMove => _moveAnimations[0].IsMove;

    /// <summary>
    /// The sprite's alpha is the lock itself, so changing it for looks would also lock the handle.
    /// </summary>
    public bool IsLocked => _sprite.Alpha != 1;

    /// <summary>Takes a tile into the group.</summary>
    public void Set(TileTower tile)
    {
        // A fixed tile has no slide and is passed over. The check for duplicates matters because
        // the other Set comes through here each time.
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
        // Slides run on scaled time and could not move at a time scale of 0. A press that dragged
        // the camera is no click.
        if (IsLocked || Time.TimeScale == 0 || _camera.IsCameraChangePos)
            return;

        Move(!IsMove);
        _beckon.Active = false;
        _audioManager.PlayOneShotUi(ClickSound);
    }

    protected override void OnFrame()
    {
        // The phase runs from 0 to 1 and wraps. Halfway, the ring has a scale of 0.7 and an alpha
        // of 0.75.
        _beckonPhase = (_beckonPhase + Time.UnscaledDeltaTime / BeckonPeriod) % 1;
        _beckon.Scale = new Vector2(0.4f + 0.6f * _beckonPhase);
        _beckon.Alpha = 1 - _beckonPhase * _beckonPhase;
    }

    private void Move(bool isMove)
    {
        foreach (var slide in _moveAnimations)
            slide.IsMove = isMove;
    }
}
