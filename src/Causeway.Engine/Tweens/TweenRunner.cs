/*
 * Keeps the running sequences in the order they were started and recycles the stopped ones. Start
 * takes a sequence from the spare stack or makes one; Advance moves each on, then clears those
 * that have stopped and puts them back for Start.
 */
namespace Causeway.Engine.Tweens;

/// <summary>Advances every running sequence once a frame, oldest first.</summary>
public sealed class TweenRunner
{
    private readonly List<Sequence> _running = new(256);
    private readonly Stack<Sequence> _spare = new(256);

    /// <summary>Stops every sequence that animates the object.</summary>
    public void KillAll(object target)
    {
        foreach (var sequence in _running)
        {
            if (sequence.IsRunning && sequence.Animates(target))
                sequence.Kill();
        }
    }

    internal Tween Start(Node owner)
    {
        var sequence = _spare.TryPop(out var spare) ? spare : new Sequence();
        sequence.Begin(owner);
        _running.Add(sequence);
        return new Tween(sequence);
    }

    internal void Advance(Time time)
    {
        // The count is fixed first, so a sequence started during this loop waits for the next
        // frame.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is { IsRunning: true } sequence)
                sequence.Advance(sequence.IsScaled ? time.DeltaTime : time.UnscaledDeltaTime);
        }

        // Closes the gaps in place: with the second of three stopped, the third moves to index 1.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var sequence = _running[i];
            if (sequence.IsRunning)
            {
                _running[kept++] = sequence;
                continue;
            }
            sequence.Clear();
            _spare.Push(sequence);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
