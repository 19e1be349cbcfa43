using Causeway.Engine.Injection;
using Serilog;

namespace Causeway.Engine.Objects;

/// <summary>
/// Anything with a life cycle: injected, created (once, when first active), enabled, first frame, frames, late frames,
/// disabled, destroyed.
/// </summary>
public abstract class Behaviour
{
    private Application? _app;
    private bool _isCreated;

    /// <summary>The running engine; there from injection on, not yet in a constructor.</summary>
    public Application App =>
        _app ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a running tree yet.");

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>The object itself, or the one a component is attached to.</summary>
    internal abstract Node Owner { get; }

    protected Time Time => App.Time;
    protected InputState Input => App.Input;
    protected RandomSources Random => App.Random;
    protected ILogger Log => App.Log;

    internal bool IsAttached => _app is not null;
    internal bool HadFirstFrame { get; private set; }
    internal int FrameSlot = -1;
    internal int LateFrameSlot = -1;

    /// <summary>Starts a sequence on unscaled time, which ends quietly if this object is destroyed.</summary>
    public Tween Animate() => App.Tweens.Start(Owner);

    /// <summary>Runs a routine up to its first wait; it goes on until it ends or this behaviour is disabled.</summary>
    protected void StartRoutine(IEnumerator<Wait> routine) => App.Routines.Start(this, routine);

    protected void StopRoutines() => App.Routines.Stop(this);

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for what was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnApplicationPause(bool isPaused) { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The game is closing: the scene is gone already, and everything else goes next.</summary>
    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(Application app, Container? container)
    {
        _app = app;
        container?.Inject(this);
    }

    // Any hook may switch its own object off or on, so the state is read again after each.
    internal void Wake()
    {
        if (!_isCreated && Owner.IsActiveInTree)
        {
            _isCreated = true;
            OnCreate();
        }

        if (IsEnabled || !Owner.IsActiveInTree)
            return;

        IsEnabled = true;
        App.Scheduler.Add(this);
        OnEnable();
    }

    internal void Sleep()
    {
        if (!IsEnabled || Owner.IsActiveInTree)
            return;

        IsEnabled = false;
        App.Scheduler.Remove(this);
        App.Routines.Stop(this);
        OnDisable();
    }

    internal void RunFirstFrame()
    {
        if (HadFirstFrame || !IsEnabled)
            return;

        HadFirstFrame = true;
        OnFirstFrame();
    }

    internal void RunDestroy()
    {
        if (_isCreated)
            OnDestroy();
    }
}
