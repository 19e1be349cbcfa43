namespace Causeway.Game.Meta.Tutorial;

/// <summary>Pulsing frames around the one control that the tutorial wants clicked, and an arrow to it.</summary>
public sealed class TutorPoint : View
{
    private const float AnimationTime = 1;
    private const float AnimationBigTime = 1;
    private const float WaitAnimationBig = 5;
    private const float AnimationBigDelta = 1;

    private const float ArrowGap = 44;
    private const float ArrowBounce = 22;
    private const float ArrowRoom = 120;

    // The rings are frames around the control, their lines just outside its edges, and they never stray further
    // from it than the closest words of a neighbour do: a tab's badge just below it. The small one swells outwards
    // every second; the amber one closes in on the control now and then. A point in the field is framed as a tile.
    private static readonly Vector2 FieldFrame = new(150, 96);

    private static readonly Curve AlphaCurve = new((0, 0), (0.2f, 1), (0.6f, 0.9f), (1, 0)) { Loops = true };
    private static readonly Curve SizeCurve = new((0, 4), (1, 14)) { Loops = true };
    private static readonly Curve AlphaBigCurve = new((0, 0), (0.3f, 0.8f), (1, 0));
    private static readonly Curve SizeBigCurve = new((0, 14), (1, 4));

    private Image _circleImage = null!;
    private Image _circleBigImage = null!;
    private Element _arrowMount = null!;
    private Image _arrow = null!;
    private TutorPointActivator? _activator;
    private float _timeCircle;
    private float _timeBigCircle;
    private Vector2 _frame = FieldFrame;

    public TutorPoint() => (AnchorMin, AnchorMax) = (Anchor.BottomLeft, Anchor.BottomLeft);

    /// <summary>The object that it points at.</summary>
    public Node? Target => _activator?.Node;

    public void Set(TutorPointActivator activator)
    {
        _activator = activator;
        _circleImage.Alpha = _circleBigImage.Alpha = 0;
        Active = true;
    }

    protected override Element Layout() =>
        Group(
            _circleBigImage = new Image("ui/frame").Tinted(Theme.Amber),
            _circleImage = new Image("ui/frame").Tinted(Theme.Ink),
            _arrowMount = Group(_arrow = new Image("ui/pointer").Sized(80, 92).At(Anchor.Bottom).Floating()).Hidden()
        );

    protected override void OnLateFrame()
    {
        _timeCircle += Time.UnscaledDeltaTime;
        _timeBigCircle += Time.UnscaledDeltaTime;
        if (_timeBigCircle > WaitAnimationBig)
            _timeBigCircle = 0;

        FollowTarget();
        ShowRing(_circleImage, AlphaCurve, SizeCurve, _timeCircle / AnimationTime);
        ShowRing(_circleBigImage, AlphaBigCurve, SizeBigCurve, (_timeBigCircle - AnimationBigDelta) / AnimationBigTime);
    }

    private void ShowRing(Image ring, Curve alpha, Curve margin, float time) =>
        (ring.Alpha, ring.Size) = (alpha.Evaluate(time), _frame + new Vector2(2 * margin.Evaluate(time)));

    // Every frame, since the control may still be sliding or growing into its place when the step begins.
    private void FollowTarget()
    {
        var half = FieldFrame / 2;
        if (Target is Element element)
        {
            var bounds = element.ScreenBounds;
            (Position, half, _frame) = (bounds.Center, bounds.Size / 2, bounds.Size);
        }
        else if (Target is not null && App.Camera is { } camera)
            (Position, _frame) = (camera.PlaneToLayout(Target.WorldPosition), FieldFrame);

        var side = (_activator?.ArrowSide ?? TutorArrowSide.Above, Target is Element { IsMirrored: true }) switch
        {
            (TutorArrowSide.Left, true) => TutorArrowSide.Right,
            (TutorArrowSide.Right, true) => TutorArrowSide.Left,
            (var asked, _) => asked,
        };
        if (side == TutorArrowSide.Above && Position.Y + MathF.Max(ArrowGap, half.Y) > Screen.Layout.Height - ArrowRoom)
            side = TutorArrowSide.Below;
        var (rotation, gap) = side switch
        {
            TutorArrowSide.Below => (180f, half.Y),
            TutorArrowSide.Left => (90f, half.X),
            TutorArrowSide.Right => (-90f, half.X),
            _ => (0f, half.Y),
        };

        _arrowMount.Active = Position != default;
        _arrowMount.Rotation = rotation;
        _arrow.Position = new Vector2(
            0,
            MathF.Max(ArrowGap, gap) + ArrowBounce * MathF.Abs(float.SinPi(_timeCircle * 1.5f))
        );
    }
}
