/*
 * Plays a timeline of steps that animate properties, call back, hide nodes or just take up time.
 * After Begin, Append lays the steps out, and each Advance moves the clock, wraps it into loops
 * and has Show apply what is due. A sequence ends through Kill, directly or by way of Finish,
 * which also invokes OnComplete. Clear must come before another Begin, which resets neither the
 * steps nor OnComplete.
 */
namespace Causeway.Engine.Tweens;

/// <summary>The pooled state behind a <see cref="Tween"/>.</summary>
internal sealed class Sequence
{
    private readonly List<Step> _steps = new(8);
    private Node _owner = null!;
    private float _duration;
    private float _time;
    private int _loop;

    /// <summary>Grows when the sequence ends, which turns every handle to it stale.</summary>
    public int Version { get; private set; }
    public bool IsRunning { get; private set; }
    public bool JoinsNext { get; set; }
    public bool IsScaled { get; set; }
    public bool IsYoyo { get; set; }
    public bool IsPaused { get; set; }
    public int Loops { get; set; }
    public Action? OnComplete { get; set; }

    private bool IsBackwards => IsYoyo && _loop % 2 == 1;

    public void Begin(Node owner)
    {
        (_owner, _duration, _time, _loop) = (owner, 0, 0, 0);
        (IsRunning, JoinsNext, IsScaled, IsYoyo, IsPaused, Loops) = (true, false, false, false, false, 1);
    }

    /// <summary>Lets go of the targets, so that the pool keeps no old scene alive.</summary>
    public void Clear()
    {
        _steps.Clear();
        (_owner, OnComplete) = (null!, null);
    }

    public void Append(object? target, TweenProperty? property, Vector4 to, float seconds, Ease ease)
    {
        // A joined step shares the previous step's start; others start at the latest end so far.
        // Scale 0.18 s, And, Fade 0.18 s, Scale 0.1 s start at 0, 0 and 0.18, for a duration of
        // 0.28.
        var start = JoinsNext && _steps.Count > 0 ? _steps[^1].Start : _duration;
        _steps.Add(new Step(target, property, to, start, seconds, ease));
        _duration = MathF.Max(_duration, start + seconds);
        JoinsNext = false;
    }

    public bool Animates(object target)
    {
        foreach (var step in _steps)
        {
            if (step.Target == target)
                return true;
        }
        return false;
    }

    public void Kill()
    {
        IsRunning = false;
        Version++;
    }

    public void Complete()
    {
        Show(_duration);
        // A yo-yo's last loop runs backwards when Loops is even. With Loops 2 in loop 0, another
        // loop is begun so that the start values are what remains.
        if (IsRunning && IsYoyo && IsBackwards != (Loops % 2 == 0))
        {
            BeginNextLoop();
            Show(_duration);
        }
        Finish();
    }

    public void Advance(float seconds)
    {
        if (HasLostTarget())
        {
            Kill();
            return;
        }

        if (IsPaused)
            return;

        _time += seconds;
        while (IsRunning && _time >= _duration)
        {
            Show(_duration);
            // A zero duration ends even an endless sequence, as the loop could never use up _time.
            if (_loop + 1 >= Loops || _duration == 0)
            {
                Finish();
                return;
            }

            _time -= _duration;
            BeginNextLoop();
        }
        Show(_time);
    }

    private void BeginNextLoop()
    {
        _loop++;
        foreach (ref var step in CollectionsMarshal.AsSpan(_steps))
            step.IsDone = false;
    }

    private bool HasLostTarget()
    {
        foreach (var step in _steps)
        {
            if (step.Target is Node { IsGone: true })
                return true;
        }
        return _owner.IsGone;
    }

    private void Finish()
    {
        if (!IsRunning)
            return;

        // Killed first, so the handle is already stale inside the callback and completion cannot
        // run twice.
        Kill();
        OnComplete?.Invoke();
    }

    private void Show(float time)
    {
        if (IsBackwards)
        {
            ShowBackwards(_duration - time);
            return;
        }

        for (var i = 0; i < _steps.Count && IsRunning; i++)
        {
            ref var step = ref CollectionsMarshal.AsSpan(_steps)[i];
            if (step.IsDone || time < step.Start)
                continue;

            // Set before the callback runs, so a callback that completes the sequence is not
            // called again. A step of 0 seconds is done at once, which avoids dividing by zero.
            step.IsDone = time >= step.Start + step.Seconds;
            if (step.Property is not null)
                step.Show(step.IsDone ? 1 : (time - step.Start) / step.Seconds);
            else if (step.Target is Action callback)
                callback();
            else if (step.Target is Node node)
                node.Active = false;
        }
    }

    private void ShowBackwards(float time)
    {
        // Goes last to first, so that where steps share a property the earlier one writes last and
        // wins. Callbacks and hidings are skipped.
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            ref var step = ref CollectionsMarshal.AsSpan(_steps)[i];
            if (step.Property is not null && time < step.Start + step.Seconds)
                step.Show(time <= step.Start ? 0 : (time - step.Start) / step.Seconds);
        }
    }

    /// <summary>Without a property it is a callback (the target is one), a hiding (the target is an object) or a pause.</summary>
    private record struct Step(
        object? Target,
        TweenProperty? Property,
        Vector4 To,
        float Start,
        float Seconds,
        Ease Ease
    )
    {
        private Vector4? _from;

        public bool IsDone { get; set; }

        public void Show(float progress)
        {
            // Read when first shown, after earlier steps have moved the target, and kept so that
            // later loops start from the same value.
            _from ??= Property!.Get(Target!);
            Property!.Set(Target!, progress >= 1 ? To : Vector4.Lerp(_from.Value, To, Ease.Apply(progress)));
        }
    }
}
