using Causeway.Game.Core.Events;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Core.Countdowns;

/// <summary>Tells its owner the time left to the moment under a save key, and deletes the key when it has come.</summary>
public sealed class TimerElement
{
    private string _key = "";
    private Action<long> _onUpdate = null!;
    private Func<long> _wholeWaitMilliseconds = null!;
    private TimeManager? _timeManager;
    private TimeAndTicks _timeToFull;

    /// <param name="onUpdate">Takes the milliseconds left: now, and every second while the countdown runs.</param>
    /// <param name="wholeWaitMilliseconds">The countdown's full length, which no wait exceeds, whatever the clocks did.</param>
    public void Init(string key, Action<long> onUpdate, TimeManager timeManager, Func<long> wholeWaitMilliseconds)
    {
        (_key, _onUpdate, _timeManager, _wholeWaitMilliseconds) = (key, onUpdate, timeManager, wholeWaitMilliseconds);
        timeManager.AddTimeElement(this);
        _timeToFull = Saver.Load<TimeAndTicks>(key);
        Update(ignoreElapsedRealtime: true);

        EventManager.Attach<TimerElementUpdateExternalEvent>(OnUpdateExternal);
        EventManager.Attach<TimerElementDeleteExternalEvent>(OnDeleteExternal);
    }

    /// <param name="ignoreElapsedRealtime">Reports even when there is no moment to wait for.</param>
    public void Update(bool ignoreElapsedRealtime)
    {
        if (_timeManager is null || (!_timeToFull.IsSet && !ignoreElapsedRealtime))
            return;

        var left = _timeManager.GetTimeRemaining(_key, ref _timeToFull, _wholeWaitMilliseconds());
        _onUpdate(left);
        if (left == 0)
            Clear();
    }

    public void Remove()
    {
        EventManager.Detach<TimerElementUpdateExternalEvent>(OnUpdateExternal);
        EventManager.Detach<TimerElementDeleteExternalEvent>(OnDeleteExternal);
        _timeManager?.RemoveTimeElement(this);
    }

    private void OnUpdateExternal(TimerElementUpdateExternalEvent evt)
    {
        if (evt.Key != _key)
            return;

        _timeToFull = evt.TimeToFull;
        Saver.Save(_key, _timeToFull);
        Update(ignoreElapsedRealtime: true);
    }

    private void OnDeleteExternal(TimerElementDeleteExternalEvent evt)
    {
        if (evt.Key != _key)
            return;

        Clear();
        Update(ignoreElapsedRealtime: true);
    }

    private void Clear()
    {
        _timeToFull = default;
        Saver.DeleteKey(_key);
    }
}
