using Causeway.Game.Core.Events;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Core.Countdowns;

/// <summary>Moves the countdown of a save key by so many seconds, starting from now when it holds no moment.</summary>
public sealed class TimerElementUpdateExternalEvent : EventManager.IEvent
{
    public TimerElementUpdateExternalEvent(string key, double seconds, TimeManager timeManager)
    {
        var moment = Saver.Load<TimeAndTicks>(key);
        if (!moment.IsSet)
            moment = timeManager.GetCurrentTime();
        moment.AddSeconds(seconds, timeManager.GetCurrentElapsedTime());
        (Key, TimeToFull) = (key, moment);
    }

    public string Key { get; }
    public TimeAndTicks TimeToFull { get; }
}
