/*
 * Turns pointer and wheel input into moves of the battle camera. Each frame notes a new press,
 * stops if a popup, a support area or the tutorial holds the view, and otherwise pans and then
 * zooms. Both end in KeepUnderPointer, which shifts the centre and has CameraBounds2D clamp it.
 * The locks are fed from outside: popups and tutorial steps by events attached only while the node
 * is enabled, support areas by direct calls.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Battle.Viewing;

/// <summary>Pans the battle's view with a drag and zooms it with the wheel, unless something has locked it.</summary>
public sealed class CameraController : Node
{
    public const float MinZoom = 7;
    public const float MaxZoom = 15;

    private const float ZoomPerNotch = 1.1f;

    /// <summary>The rate, per second, at which the size closes in on what the wheel asked for.</summary>
    private const float ZoomEase = 16;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    private readonly CameraBounds2D _bounds;
    private readonly List<Node> _supportAreas = [];
    private readonly List<Popup> _popups = [];
    private Vector2 _dragOrigin;
    /// <summary>
    /// A share of the screen, from 0 to 1, unlike _dragOrigin, which is in view units.
    /// </summary>
    private Vector2 _firstTouchViewportPosition;
    private float _dragThreshold;
    private bool _scrollNow;
    private bool _isLockPosByTutor;
    private float _wantedSize;

    public CameraController(Framing framing)
    {
        // The bounds must exist before ClampZoom runs, since it reads their MaxSize.
        _bounds = new CameraBounds2D(framing.Bounds);
        _wantedSize = ClampZoom(framing.Size);
        Camera = Add(new Camera { Center = framing.Center, OrthographicSize = _wantedSize });
    }

    public Camera Camera { get; }

    /// <summary>The press being held has become a drag, so its release clicks nothing.</summary>
    public bool IsCameraChangePos { get; private set; }

    private bool _isLockPos => _supportAreas.Count > 0 || _popups.Count > 0;

    /// <summary>Holds the view still while a strike is being placed.</summary>
    public void AddActiveSupport(Node area) => _supportAreas.Add(area);

    /// <summary>
    /// Takes out one entry, so an area added twice holds the view until it has been removed twice.
    /// </summary>
    public void RemoveActiveSupport(Node area) => _supportAreas.Remove(area);

    protected override void OnCreate()
    {
        // Compared with a squared distance between screen shares, so a threshold of 0.0004 lets a
        // drag begin after 0.02 of the screen.
        _dragThreshold = _gameDatabase.CameraDragThreshold / 10000;
        _bounds.Initialize(Camera);
    }

    protected override void OnEnable()
    {
        EventManager.Attach<PopupShowEvent>(OnPopupShow);
        EventManager.Attach<PopupCloseEvent>(OnPopupClose);
        EventManager.Attach<ShopShowEvent>(OnShopShow);
        EventManager.Attach<TutorialStepComplite>(OnTutorialStep);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<PopupShowEvent>(OnPopupShow);
        EventManager.Detach<PopupCloseEvent>(OnPopupClose);
        EventManager.Detach<ShopShowEvent>(OnShopShow);
        EventManager.Detach<TutorialStepComplite>(OnTutorialStep);
    }

    protected override void OnFrame()
    {
        // Noted before the lock check, so that a press begun under a lock still has its own
        // starting point if the lock ends while it is held.
        if (Input.WasPressed)
            (_scrollNow, _firstTouchViewportPosition) = (false, Input.Pointer / Screen.Layout.Size);
        if (_isLockPos || _isLockPosByTutor)
            return;

        Pan();
        Zoom();
    }

    protected override void OnLateFrame()
    {
        // Cleared only in the late step, so that OnFrame code can still tell on the frame of
        // release that the press was a drag.
        if (Input.WasReleased)
            IsCameraChangePos = false;
    }

    private void Pan()
    {
        if (!Input.IsHeld || App.Events.DidPressInterface)
            return;

        if (!_scrollNow)
        {
            // The origin is taken where the threshold is passed, not where the press began, so the
            // view does not jump when the drag starts.
            if (
                Vector2.DistanceSquared(_firstTouchViewportPosition, Input.Pointer / Screen.Layout.Size)
                <= _dragThreshold
            )
                return;

            (_dragOrigin, _scrollNow, IsCameraChangePos) = (Camera.LayoutToView(Input.Pointer), true, true);
        }
        KeepUnderPointer(_dragOrigin);
    }

    private void Zoom()
    {
        // A stopped clock blocks zooming altogether. Otherwise the easing runs on unscaled time,
        // so a faster game does not zoom faster.
        if (Time.TimeScale == 0)
            return;

        // Each notch is a ratio, not a step: one positive notch takes a wanted size of 11 to 10,
        // which shows less of the field.
        if (Input.Wheel != 0 && !App.Events.IsOverInterface(Input.Pointer))
            _wantedSize = ClampZoom(_wantedSize * MathF.Pow(ZoomPerNotch, -Input.Wheel));

        var gap = _wantedSize - Camera.OrthographicSize;
        if (gap == 0)
            return;

        // Must be read before the size changes, because the same pointer position maps to another
        // view point afterwards.
        var pointed = Camera.LayoutToView(Input.Pointer);
        // The exponential makes the pace independent of the frame rate: a frame of 1/60 s leaves
        // about 77% of the gap. Below 0.005 the size snaps to the target, which lets the test for
        // a zero gap end the easing.
        Camera.OrthographicSize =
            MathF.Abs(gap) < 0.005f ? _wantedSize : _wantedSize - gap * MathF.Exp(-ZoomEase * Time.UnscaledDeltaTime);
        KeepUnderPointer(pointed);
    }

    /// <summary>
    /// If the held point is at x = 5 and the pointer is now over x = 7, the centre moves by -2 and
    /// the point is under the pointer again. At the edge the clamp wins, and the point slips away
    /// from the pointer.
    /// </summary>
    private void KeepUnderPointer(Vector2 viewPoint)
    {
        Camera.Center += viewPoint - Camera.LayoutToView(Input.Pointer);
        _bounds.ClampBounds();
    }

    /// <summary>
    /// MinZoom is applied last and so wins over small bounds: with a MaxSize of 6 the result is 7.
    /// </summary>
    private float ClampZoom(float size) => MathF.Max(MinZoom, MathF.Min(size, MathF.Min(_bounds.MaxSize, MaxZoom)));

    private void OnPopupShow(PopupShowEvent e) => _popups.Add(e.Popup);

    /// <summary>
    /// Drops every entry for the popup, so a single close lifts its lock even if it was announced
    /// as shown more than once.
    /// </summary>
    private void OnPopupClose(PopupCloseEvent e) => _popups.RemoveAll(popup => popup == e.Popup);

    private void OnShopShow(ShopShowEvent e) => Camera.IsRendering = e.Show;

    /// <summary>
    /// Worked out only when a tutorial step event arrives; the result stands until the next one.
    /// </summary>
    private void OnTutorialStep() =>
        _isLockPosByTutor =
            !_tutorialManager.IsComplite()
            && _tutorialManager.IsCurrentStepAt(_tutorialManager.CameraLockSteps)
            && _battleManager.IsNewLevel;
}
