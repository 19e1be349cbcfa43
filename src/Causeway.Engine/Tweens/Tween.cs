namespace Causeway.Engine.Tweens;

/// <summary>
/// A handle to a sequence of steps, written as one chain from <see cref="Behaviour.Animate"/>. Each step follows the
/// ones before it, unless it comes after <see cref="And"/>, and starts from the value that its target has by then.
/// A default or finished handle is safe to kill. Sequences are pooled: only a closure passed in allocates.
/// </summary>
/// <example><c>_open = Animate().Scale(content, 1.15f, 0.18f).And.Fade(shade, 0.7f, 0.18f).Scale(content, 1, 0.1f);</c></example>
public readonly struct Tween
{
    private readonly Sequence? _sequence;
    private readonly int _version;

    internal Tween(Sequence sequence) => (_sequence, _version) = (sequence, sequence.Version);

    /// <summary>Started, and neither finished nor killed.</summary>
    public bool IsActive => _sequence is not null && _sequence.Version == _version;

    /// <summary>The next step starts together with the previous one.</summary>
    public Tween And
    {
        get
        {
            Live.JoinsNext = true;
            return this;
        }
    }

    private Sequence Live => IsActive ? _sequence! : throw new InvalidOperationException("The tween is over.");

    public Tween Scale(Node target, float to, float seconds, Ease ease = default) =>
        Scale(target, new Vector2(to), seconds, ease);

    public Tween Scale(Node target, Vector2 to, float seconds, Ease ease = default) =>
        To(target, TweenProperty.Scale, to, seconds, ease);

    public Tween Move(Node target, Vector2 to, float seconds, Ease ease = default) =>
        To(target, TweenProperty.Position, to, seconds, ease);

    public Tween Rotate(Node target, float to, float seconds, Ease ease = default) =>
        To(target, TweenProperty.Rotation, to, seconds, ease);

    public Tween Fade(IFading target, float to, float seconds, Ease ease = default) =>
        To(target, TweenProperty.Alpha, to, seconds, ease);

    public Tween Tint(ITinted target, Color to, float seconds, Ease ease = default) =>
        Step(target, TweenProperty.Tint, to.ToVector(), seconds, ease);

    public Tween To(object target, TweenProperty property, float to, float seconds, Ease ease = default) =>
        Step(target, property, new Vector4(to), seconds, ease);

    public Tween To(object target, TweenProperty property, Vector2 to, float seconds, Ease ease = default) =>
        Step(target, property, new Vector4(to, 0, 0), seconds, ease);

    public Tween Wait(float seconds) => Step(null, null, default, seconds, default);

    /// <summary>Calls back at this point of the sequence.</summary>
    public Tween Call(Action callback) => Step(callback, null, default, 0, default);

    /// <summary>Switches the object off at this point of the sequence.</summary>
    public Tween Hide(Node target) => Step(target, null, default, 0, default);

    /// <summary>Calls back when the sequence ends or is completed, but not when it is killed.</summary>
    public Tween OnComplete(Action callback)
    {
        Live.OnComplete = callback;
        return this;
    }

    /// <summary>Plays the whole sequence several times, or without end; a yo-yo plays every other time backwards.</summary>
    public Tween Loop(int times = int.MaxValue, bool isYoyo = false)
    {
        (Live.Loops, Live.IsYoyo) = (times, isYoyo);
        return this;
    }

    /// <summary>Follows the time scale, and so stands still while the game is paused.</summary>
    public Tween OnScaledTime()
    {
        Live.IsScaled = true;
        return this;
    }

    /// <summary>Holds the sequence still, or lets it go on.</summary>
    public Tween SetPaused(bool isPaused)
    {
        Live.IsPaused = isPaused;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill()
    {
        if (IsActive)
            _sequence!.Kill();
    }

    /// <summary>Jumps to the end and runs the completion.</summary>
    public void Complete()
    {
        if (IsActive)
            _sequence!.Complete();
    }

    private Tween Step(object? target, TweenProperty? property, Vector4 to, float seconds, Ease ease)
    {
        Live.Append(target, property, to, seconds, ease);
        return this;
    }
}
