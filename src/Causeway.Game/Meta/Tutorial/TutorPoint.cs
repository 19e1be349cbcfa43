namespace Causeway.Game.Meta.Tutorial;

/// <summary>Rings and an arrow over the one control that the tutorial wants clicked.</summary>
public sealed class TutorPoint : View
{
    private const float AnimationTime = 1;
    private const float AnimationBigTime = 1;
    private const float WaitAnimationBig = 5;
    private const float AnimationBigDelta = 1;

    private const float ArrowGap = 44;
    private const float ArrowBounce = 22;
    private const float ArrowRoom = 120;

    private static readonly Curve AlphaCurve = new((0, 0), (0.2f, 1), (0.6f, 0.9f), (1, 0)) { Loops = true };
    private static readonly Curve SizeCurve = new((0, 0.5f), (0.5f, 1), (1, 1.25f)) { Loops = true };
    private static readonly Curve AlphaBigCurve = new((0, 0), (0.4f, 0.7f), (1, 0));
    private static readonly Curve SizeBigCurve = new((0, 1), (0.6f, 0.4f), (1, 0.25f));

    private Image _circleImage = null!;
    private Image _circleBigImage = null!;
    private Element _arrowMount = null!;
    private Image _arrow = null!;
    private TutorPointActivator? _activator;
    private float _timeCircle;
    private float _timeBigCircle;

    public TutorPoint() => (AnchorMin, AnchorMax) = (Anchor.BottomLeft, Anchor.BottomLeft);

    /// <summary>The object that it points at.</summary>
    public Node? Target => _activator?.Node;

    public void Set(TutorPointActivator activator)
    {
        _activator = activator;
        _circleImage.Scale = _circleBigImage.Scale = Vector2.Zero;
        Active = true;
    }

    protected override Element Layout() =>
        Group(
            _circleBigImage = new Image("ui/ring").Tinted(Theme.Amber).Sized(420, 420),
            _circleImage = new Image("ui/ring").Tinted(Theme.Ink).Sized(130, 130),
            _arrowMount = Group(_arrow = new Image("ui/pointer").Sized(80, 92).At(Anchor.Bottom).Floating()).Hidden()
        );

    protected override void OnLateFrame()
    {
        _timeCircle += Time.UnscaledDeltaTime;
        _timeBigCircle += Time.UnscaledDeltaTime;
        if (_timeBigCircle > WaitAnimationBig)
            _timeBigCircle = 0;

        ShowRing(_circleImage, AlphaCurve, SizeCurve, _timeCircle / AnimationTime);
        ShowRing(_circleBigImage, AlphaBigCurve, SizeBigCurve, (_timeBigCircle - AnimationBigDelta) / AnimationBigTime);
        FollowTarget();
    }

    private static void ShowRing(Image ring, Curve alpha, Curve size, float time) =>
        (ring.Alpha, ring.Scale) = (alpha.Evaluate(time), new Vector2(size.Evaluate(time)));

    // Every frame, since the control may still be sliding or growing into its place when the step begins.
    private void FollowTarget()
    {
        var gap = ArrowGap;
        if (Target is Element element)
            (Position, gap) = (element.ScreenBounds.Center, MathF.Max(gap, element.ScreenBounds.Height / 2));
        else if (Target is not null && App.Camera is { } camera)
            Position = camera.PlaneToLayout(Target.WorldPosition);

        _arrowMount.Active = Position != default;
        _arrowMount.Rotation = Position.Y + gap > Screen.Layout.Height - ArrowRoom ? 180 : 0;
        _arrow.Position = new Vector2(0, gap + ArrowBounce * MathF.Abs(float.SinPi(_timeCircle * 1.5f)));
    }
}
