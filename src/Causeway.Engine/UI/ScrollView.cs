namespace Causeway.Engine.UI;

/// <summary>A clipped window onto larger content, which a drag or the wheel moves, and which glides on when let go.</summary>
public class ScrollView : Element, IDragHandler, IWheelHandler
{
    private const float SpeedLeftAfterASecond = 0.05f;
    private const float RestingSpeed = 5;
    private const float PixelsPerNotch = 130;
    private const float SettleRate = 14;
    private const float PullBeyondEdge = 0.35f;

    private Vector2 _lastPosition;
    private Vector2 _wheelLeft;
    private bool _isDragged;
    private bool _isLaidOut;

    /// <param name="content">What scrolls; it becomes a child, and keeps the anchors it has.</param>
    public ScrollView(Element content)
    {
        Content = Add(content);
        (Clips, CatchesPointer) = (true, true);
    }

    public new Element Content { get; }

    public bool ScrollsHorizontally { get; set; }

    public bool ScrollsVertically { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    /// <summary>Lets the content go anywhere, where it would otherwise spring back to cover the view.</summary>
    public bool IsUnrestricted { get; set; }

    /// <summary>False leaves the wheel to a component that has its own use for it.</summary>
    public bool FollowsWheel { get; set; } = true;

    /// <summary>Of the content, in layout pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    private Vector2 Axes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    public void OnBeginDrag() => (_isDragged, _wheelLeft, _lastPosition) = (true, default, Content.Position);

    public void OnDrag(Vector2 delta) =>
        Content.Position += delta * Axes * (Overshoot() == default ? 1 : PullBeyondEdge);

    public void OnEndDrag() => _isDragged = false;

    public void OnWheel(float notches)
    {
        if (FollowsWheel)
            _wheelLeft += (ScrollsVertically ? -Vector2.UnitY : Axes) * notches * PixelsPerNotch;
    }

    protected override Vector2 MeasureContent(float maxWidth) => Vector2.Zero;

    private protected override void Arrange(Rect area)
    {
        base.Arrange(area);
        _isLaidOut = true;
    }

    protected override void OnDisable() =>
        (_isDragged, _isLaidOut, Velocity, _wheelLeft) = (false, false, default, default);

    protected internal override void OnLateFrame()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (seconds <= 0)
            return;

        var settle = 1 - MathF.Exp(-SettleRate * seconds);
        if (_isDragged)
            Velocity = Vector2.Lerp(Velocity, (Content.Position - _lastPosition) / seconds, settle);
        else
            Glide(seconds, settle);
        _lastPosition = Content.Position;
    }

    private void Glide(float seconds, float settle)
    {
        Velocity =
            HasInertia && Velocity.Length() > RestingSpeed
                ? Velocity * MathF.Pow(SpeedLeftAfterASecond, seconds)
                : default;
        Content.Position += Velocity * Axes * seconds + _wheelLeft * settle;
        _wheelLeft *= 1 - settle;

        var overshoot = Overshoot();
        if (overshoot == default)
            return;

        Content.Position -= overshoot * (_wheelLeft.Length() > 1 || overshoot.Length() < 0.5f ? 1 : settle);
        (Velocity, _wheelLeft) = (Velocity * (1 - settle) / 2, default);
    }

    /// <summary>How far the content is beyond where it may rest. Content smaller than the view rests at its anchors.</summary>
    private Vector2 Overshoot()
    {
        if (IsUnrestricted || !_isLaidOut)
            return default;

        var slack = Vector2.Max(Content.Bounds.Size - Padding.Shrink(Bounds).Size, Vector2.Zero);
        var resting = Vector2.Clamp(Content.Position, slack * (Content.Pivot - Vector2.One), slack * Content.Pivot);
        return (Content.Position - resting) * Axes;
    }
}
