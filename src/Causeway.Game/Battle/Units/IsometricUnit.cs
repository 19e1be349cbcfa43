namespace Causeway.Game.Battle.Units;

/// <summary>A unit drawn from pre-rendered headings, with a frame animation that its subclass drives.</summary>
public abstract class IsometricUnit : PooledNode
{
    protected readonly SpriteRenderer _spriteRenderer = new();
    protected int _fpsAnimation = 30;
    protected bool _isReverseAnimation;
    protected bool _isAnimationPlay;

    /// <summary>The play rate: 1 is <see cref="_fpsAnimation"/> frames a second of scaled time.</summary>
    protected float _animationTimeScale = 1;

    private IReadOnlyList<AnimationViews> _views = [];
    private float _timeForAnimationFrame;
    private int _animationFrameIdMax;
    private float _viewIdTimer;
    private float _sectorAngle;
    private int _viewId;

    protected IsometricUnit() => Add(_spriteRenderer);

    /// <summary>Where it stands on the plane, whatever it is parented to.</summary>
    public virtual Vector2 UnitPosition => WorldPosition;

    /// <summary>The frame being shown.</summary>
    public int ViewIdAnimation { get; private set; }

    public bool IsReverseAnimation => _isReverseAnimation;

    /// <summary>The frames of the heading being shown.</summary>
    protected AnimationViews View => _views[_viewId];

    /// <summary>The exact heading in degrees; the picture shows the nearest one that was drawn.</summary>
    protected float _angle
    {
        get;
        set
        {
            field = value;
            _viewId = (int)MathF.Round(value / _sectorAngle);
            if (_viewId >= _views.Count)
                _viewId = 0;
            Redraw();
        }
    }

    /// <summary>The heading of the picture being shown, in degrees.</summary>
    protected float _angleView => _viewId * _sectorAngle;

    /// <summary>The index of the heading being shown.</summary>
    public int GetViewId() => _viewId;

    protected void InitGraphic(IReadOnlyList<AnimationViews> views)
    {
        _views = views;
        _sectorAngle = 360f / views.Count;
        _animationFrameIdMax = views[0].Views.Length - 1;
        _timeForAnimationFrame = 1f / _fpsAnimation;
    }

    /// <summary>Starts one play of the animation.</summary>
    protected void ShowAnimation() => _isAnimationPlay = true;

    /// <summary>Advances the animation by this frame's time: a running play or, with <paramref name="playAlways"/>, a loop.</summary>
    protected void UpdateViewAnimation(bool playAlways)
    {
        if (!playAlways && !_isAnimationPlay)
            return;

        _viewIdTimer += _animationTimeScale * Time.DeltaTime;
        var frame = (int)MathF.Round(_viewIdTimer / _timeForAnimationFrame);
        if (frame > _animationFrameIdMax)
            (frame, _viewIdTimer, _isAnimationPlay) = (0, 0, false);

        ViewIdAnimation = _isReverseAnimation ? _animationFrameIdMax - frame : frame;
        Redraw();
    }

    protected virtual void ResetValues()
    {
        StopRoutines();
        (ViewIdAnimation, _viewIdTimer, _isAnimationPlay, _animationTimeScale) = (0, 0, false, 1);
        _angle = 0;
    }

    private void Redraw() => _spriteRenderer.Sprite = View.Views[ViewIdAnimation];
}
