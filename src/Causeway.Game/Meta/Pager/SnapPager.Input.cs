/*
 * Takes presses, drags and wheel turns. A drag's end stores its speed and direction, from which
 * SwipeStep tells whether to pass the nearest panel by; the wheel goes straight to GoToPanel.
 * MaySwipe bars both while the tutorial locks scrolling.
 */
namespace Causeway.Game.Meta.Pager;

public sealed partial class SnapPager : IPressHandler, IDragHandler, IWheelHandler
{
    private bool _dragging;
    private bool _pressing;
    private float _releaseSpeed;
    private Direction _releaseDirection;

    /// <summary>What a touchpad has turned short of a whole notch.</summary>
    private float _notches;

    private bool MaySwipe => SwipeGestures && !_tutorialManager.IsCurrentStepAt(_tutorialManager.LockScrollSteps);

    public void OnPointerDown() => _pressing = true;

    public void OnPointerUp() => _pressing = false;

    public void OnBeginDrag()
    {
        if (HardSnap)
            ScrollRect.HasInertia = true;
        (_dragging, _selected) = (true, false);
        // Reads _dragging, so it must come after the flag is set.
        ApplySwipeGestures();
    }

    public void OnDrag(Vector2 delta)
    {
        if (_dragging)
            onPanelSelecting?.Invoke();
    }

    public void OnEndDrag()
    {
        var velocity = ScrollRect.Velocity;
        (_dragging, _releaseSpeed) = (false, velocity.Length());
        if (MovementAxis == MovementAxis.Horizontal)
            _releaseDirection = velocity.X > 0 ? Direction.Right : Direction.Left;
        else
            _releaseDirection = velocity.Y > 0 ? Direction.Up : Direction.Down;
    }

    /// <summary>One panel to a notch: away from the player is up a column and back along a row.</summary>
    public void OnWheel(float notches)
    {
        if (!MaySwipe || _dragging)
            return;

        _notches += notches;
        // The cast drops the fraction, which is carried over: three turns of 0.4 make 1.2, so one
        // step is taken and 0.2 stays.
        var steps = (int)_notches;
        _notches -= steps;
        // Counts from the target, so a notch during a move carries on from where the pager is
        // heading.
        if (steps != 0)
            GoToPanel(Beside(TargetPanel, MovementAxis == MovementAxis.Vertical ? steps : -steps));
    }

    private void ApplySwipeGestures()
    {
        var isFree = MovementType == MovementType.Free;
        var follows = MaySwipe || !_dragging;
        ScrollRect.ScrollsHorizontally = follows && (isFree || MovementAxis == MovementAxis.Horizontal);
        ScrollRect.ScrollsVertically = follows && (isFree || MovementAxis == MovementAxis.Vertical);
    }

    /// <summary>How many places on from the nearest panel the last swipe leads: -1, 0 or 1.</summary>
    private int SwipeStep(Vector2 nearest)
    {
        if (SnapTarget == SnapTarget.Nearest || _releaseSpeed <= MinimumSwipeSpeed)
            return 0;

        var heading = _releaseDirection is Direction.Right or Direction.Up ? 1 : -1;
        // Above zero once the nearest panel has passed the middle the way the content moves. Let
        // go moving right with that panel at 30, Next gives -1, for the panel coming in from the
        // left. At -30 the nearest is itself the next to arrive, so Next gives 0.
        var pastCentre = nearest[Axis] * heading;
        if (SnapTarget == SnapTarget.Next)
            return pastCentre > 0 ? -heading : 0;
        return pastCentre < 0 ? heading : 0;
    }
}
