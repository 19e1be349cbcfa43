/*
 * Steps coroutines kept as enumerators of waits. Start runs a routine at once up to its first
 * yield, RunTimed counts down the timed waits, and RunEndOfFrame resumes those on Wait.EndOfFrame.
 * Stopping or finishing only sets IsOver; entries leave the list at the end of RunEndOfFrame,
 * after its loop.
 */
namespace Causeway.Engine.Timing;

/// <summary>Steps the running routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(Time time)
{
    private readonly List<Routine> _routines = [];

    public void Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        Resume(routine);
    }

    public void Stop(Behaviour owner)
    {
        foreach (var routine in _routines)
            routine.IsOver |= routine.Owner == owner;
    }

    public void RunTimed()
    {
        // The count is taken first, so a routine started by a resumed one is left for a later
        // pass.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            // A routine that yielded in this frame is passed over, so its wait is not charged for
            // time that passed before it began.
            if (routine.IsOver || routine.Wait == Wait.EndOfFrame || routine.YieldFrame == time.FrameCount)
                continue;

            routine.Left -= routine.Wait.IsScaled ? time.DeltaTime : time.UnscaledDeltaTime;
            if (routine.Left <= 0)
                Resume(routine);
        }
    }

    public void RunEndOfFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (!_routines[i].IsOver && _routines[i].Wait == Wait.EndOfFrame)
                Resume(_routines[i]);
        }
        _routines.RemoveAll(static routine => routine.IsOver);
    }

    private void Resume(Routine routine)
    {
        if (routine.Owner.Owner.IsGone || !routine.Steps.MoveNext())
        {
            routine.IsOver = true;
            return;
        }

        routine.Wait = routine.Steps.Current;
        // Any overshoot of the last wait is dropped, not carried over.
        routine.Left = routine.Wait.Duration;
        routine.YieldFrame = time.FrameCount;
    }

    private sealed class Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        public readonly Behaviour Owner = owner;
        public readonly IEnumerator<Wait> Steps = steps;
        public Wait Wait = Wait.NextFrame;
        public float Left;
        public long YieldFrame;
        public bool IsOver;
    }
}
