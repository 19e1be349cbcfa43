using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Meta.Pager;

/// <summary>
/// Turns the scroll view that it is attached to into a pager: the content's children are panels, and the view comes to
/// rest with one of them at its centre. Panel 0 is the leftmost, or the lowest.
/// </summary>
public sealed partial class SnapPager : Component
{
    /// <summary>As a <see cref="ThresholdSnappingSpeed"/>: snapping starts at once, however fast the content moves.</summary>
    public const float AnySpeed = -1;

    /// <summary>The share of the view's width within which the target counts as reached.</summary>
    private const float ArrivalShare = 0.1f;

    /// <summary>So near its target the content is put on it, far less than a pixel away.</summary>
    private const float Arrived = 0.01f;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    private Element[] _panels = [];
    private Toggle[] _toggles = [];
    private bool _selected = true;
    private int _currentPanelTemp;
    private float _contentLength;
    private Vector2 _previousContentPosition;

    /// <summary>A drag has moved.</summary>
    public event Action? onPanelSelecting;

    /// <summary>A target has been picked.</summary>
    public event Action? onPanelSelected;

    /// <summary>Raised every frame on the way to the target.</summary>
    public event Action? onPanelChanging;

    /// <summary>The target has become the <see cref="CurrentPanel"/>.</summary>
    public event Action? onPanelChanged;

    /// <summary>As <see cref="onPanelChanged"/>, and also when the pager is set up or shown again.</summary>
    public event Action? onPanelChoosed;

    public MovementType MovementType { get; init; }
    public MovementAxis MovementAxis { get; init; }

    /// <summary>Places and sizes the panels and the content.</summary>
    public bool AutomaticallyLayout { get; set; } = true;
    public SizeControl SizeControl { get; init; } = SizeControl.Fit;

    /// <summary>Of one panel, its margins included.</summary>
    public Vector2 Size { get; set; } = new(400, 250);

    /// <summary>The gap between two panels, as a share of their size.</summary>
    public float AutomaticLayoutSpacing { get; init; } = 0.25f;
    public float LeftMargin { get; init; }
    public float RightMargin { get; init; }
    public float TopMargin { get; init; }
    public float BottomMargin { get; init; }
    public bool InfinitelyScroll { get; set; }

    /// <summary>The gap where the last panel meets the first, as a share of their size.</summary>
    public float InfiniteScrollingEndSpacing { get; init; }

    /// <summary>Switches off the panels that are out of sight.</summary>
    public bool UseOcclusionCulling { get; set; }
    public int StartingPanel { get; set; }

    /// <summary>The player may drag it and turn it with the wheel.</summary>
    public bool SwipeGestures { get; init; } = true;

    /// <summary>A release that is no faster than this goes to the nearest panel.</summary>
    public float MinimumSwipeSpeed { get; init; }
    public Button? PreviousButton { get; init; }
    public Button? NextButton { get; init; }

    /// <summary>The parent of one toggle for each panel.</summary>
    public Node? Pagination { get; init; }
    public bool ToggleNavigation { get; init; } = true;
    public SnapTarget SnapTarget { get; init; } = SnapTarget.Next;
    public float SnappingSpeed { get; init; } = 10;

    /// <summary>After a release the content glides until it is this slow.</summary>
    public float ThresholdSnappingSpeed { get; init; } = AnySpeed;

    /// <summary>Stops the glide while snapping.</summary>
    public bool HardSnap { get; init; } = true;
    public bool UseUnscaledTime { get; init; }
    public List<TransitionEffect> TransitionEffects { get; init; } = [];

    public ScrollView ScrollRect => (ScrollView)Node;
    public Element Viewport => ScrollRect;
    public Element Content => ScrollRect.Content;
    public int NumberOfPanels => Content.Children.Length;

    /// <summary>The panels as last set up; none before the first frame.</summary>
    public IReadOnlyList<Node> Panels => _panels;

    /// <summary>The same panels as rectangles.</summary>
    public IReadOnlyList<Element> PanelsRT => _panels;
    public IReadOnlyList<Toggle> Toggles => _toggles;
    public int TargetPanel { get; private set; }
    public int NearestPanel { get; private set; }

    /// <summary>Of the content, whatever moves it.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>The chosen panel: the last target that was reached.</summary>
    public int CurrentPanel
    {
        get => _currentPanelTemp;
        set
        {
            _currentPanelTemp = value;
            onPanelChoosed?.Invoke();
        }
    }

    private int Axis => (int)MovementAxis;
    private float FrameTime => UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    public void GoToPanel(int panel)
    {
        Aim(panel, isSelected: true);
        if (HardSnap)
            ScrollRect.HasInertia = false;
    }

    /// <summary>Centres a panel inside the call.</summary>
    public void GoToPanelHard(int panel)
    {
        // The speed of an earlier swipe must not carry the pager on from here.
        _releaseSpeed = 0;
        Aim(panel, isSelected: false);
        Snap(1);
        WrapAndCull();
    }

    public void GoToNextPanel() => GoToPanel(Beside(FindNearestPanel(), 1));

    public void GoToPreviousPanel() => GoToPanel(Beside(FindNearestPanel(), -1));

    public void AddVelocity(Vector2 velocity)
    {
        ScrollRect.Velocity += velocity;
        _selected = false;
    }

    protected override void OnCreate() => ScrollRect.FollowsWheel = false;

    protected override void OnEnable()
    {
        if (_panels.Length > 0 && Validate())
            onPanelChoosed?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        if (Validate())
            SetUp();
        else
            Log.Error("Invalid configuration.");
    }

    protected override void OnFrame()
    {
        if (_panels.Length == 0)
            return;

        SelectAndSnap();
        if (Content.Position != _previousContentPosition)
            WrapAndCull();
        CallTransitionEffects();
        ApplySwipeGestures();
        MeasureVelocity();
    }

    // A pager that is hidden under the pointer never hears of the release.
    protected override void OnDisable() => (_dragging, _pressing) = (false, false);

    private void SelectAndSnap()
    {
        if (_selected)
        {
            if (!((_dragging || _pressing) && SwipeGestures))
                Snap(Math.Clamp(FrameTime * SnappingSpeed, 0, 1));
        }
        else if (
            !_dragging && (ThresholdSnappingSpeed == AnySpeed || ScrollRect.Velocity.Length() <= ThresholdSnappingSpeed)
        )
        {
            SelectTargetPanel();
        }
    }

    private void SelectTargetPanel()
    {
        NearestPanel = FindNearestPanel();
        GoToPanel(Beside(NearestPanel, SwipeStep(Displacement(NearestPanel))));
    }

    private void Aim(int panel, bool isSelected)
    {
        (TargetPanel, _selected) = (panel, isSelected);
        onPanelSelected?.Invoke();
        ShowPagination();
    }

    /// <summary>Moves the content a share of its way to the target.</summary>
    private void Snap(float share)
    {
        if (_panels.Length == 0)
            return;

        // A step a share of the way rounds, so close to the target it can jitter about it for ever, and a menu at rest
        // would be drawn again in every frame.
        var target = PositionThatCentres(TargetPanel);
        var next = Vector2.Lerp(Content.Position, target, share);
        Content.Position = Vector2.DistanceSquared(next, target) < Arrived * Arrived ? target : next;
        if (_currentPanelTemp == TargetPanel)
            return;

        if (Displacement(TargetPanel).Length() < Viewport.Bounds.Width * ArrivalShare)
        {
            CurrentPanel = TargetPanel;
            onPanelChanged?.Invoke();
        }
        else
        {
            onPanelChanging?.Invoke();
        }
    }

    private void MeasureVelocity()
    {
        if (FrameTime <= 0)
            return;
        Velocity = (Content.Position - _previousContentPosition) / FrameTime;
        _previousContentPosition = Content.Position;
    }

    private Vector2 PositionThatCentres(int panel) =>
        Viewport.Bounds.Size * (Anchor.Center - Content.AnchorMin) - _panels[panel].Position;

    /// <summary>From the centre of the view to a panel.</summary>
    private Vector2 Displacement(int panel) => Content.Position - PositionThatCentres(panel);

    private int FindNearestPanel()
    {
        var nearest = 0;
        for (var i = 1; i < _panels.Length; i++)
        {
            if (Displacement(i).Length() < Displacement(nearest).Length())
                nearest = i;
        }
        return nearest;
    }

    /// <summary>The panel so many places on from another, round the ends or stopping at them.</summary>
    private int Beside(int panel, int steps)
    {
        var count = Math.Max(_panels.Length, 1);
        return InfinitelyScroll ? ((panel + steps) % count + count) % count : Math.Clamp(panel + steps, 0, count - 1);
    }
}
