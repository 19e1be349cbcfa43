using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Core.Progress;

// Energy is not stored as a number, but as the moment at which it will be full again.
public sealed partial class PlayerManager
{
    /// <summary>The energy capacity.</summary>
    public int EnergyTotal { get; private set; }

    /// <summary>A unit counts as missing for the whole of the time in which it refills.</summary>
    public int Energy
    {
        get
        {
            var left = EnergyTimeRemaining;
            return left == 0
                ? EnergyTotal
                : (int)Math.Max(0, EnergyTotal - 1 - left / _gameDatabase.TimeForOneEnergyMilliseconds);
        }
    }

    /// <summary>In milliseconds: the wait for all energy, the longest there is.</summary>
    public long FullRefillMilliseconds => (long)EnergyTotal * _gameDatabase.TimeForOneEnergyMilliseconds;

    /// <summary>Milliseconds until energy is full, however the clock was set.</summary>
    public long EnergyTimeRemaining =>
        _timeManager.GetTimeRemaining(Saver.TIMER_ENERGY_TO_FULL, FullRefillMilliseconds);

    /// <summary>The player may start a battle.</summary>
    public bool HasEnergy() => Energy > 0 || !_tutorialManager.IsComplite() || !_gameDatabase.IsEnergyExist;

    /// <summary>A negative value gives energy back. The wait never grows beyond one full refill.</summary>
    public void SpendEnergy(int value)
    {
        var moment = Saver.Load<TimeAndTicks>(Saver.TIMER_ENERGY_TO_FULL);
        var fullRefill = FullRefillMilliseconds;
        if (!moment.IsSet || _timeManager.GetTimeRemaining(Saver.TIMER_ENERGY_TO_FULL, ref moment, fullRefill) == 0)
            moment = _timeManager.GetCurrentTime();

        // Measured before the move: in the millisecond of a change only the wall clock counts, and it may have been set.
        var seconds = (long)value * _gameDatabase.TimeForOneEnergy;
        var excess = _timeManager.GetTimeRemaining(moment) + seconds * 1000 - fullRefill;
        moment.AddSeconds(seconds - Math.Max(0, excess) / 1000, _timeManager.GetCurrentElapsedTime());
        Saver.Save(Saver.TIMER_ENERGY_TO_FULL, moment);
    }

    /// <summary>Refills all energy.</summary>
    public void ResetEnergy()
    {
        Saver.DeleteKey(Saver.TIMER_ENERGY_TO_FULL);
        EventManager.Send(new TimerElementDeleteExternalEvent(Saver.TIMER_ENERGY_TO_FULL));
    }

    public void AddEnergyByCheats(int value)
    {
        SpendEnergy(-value);
        EventManager.Send(new TimerElementUpdateExternalEvent(Saver.TIMER_ENERGY_TO_FULL, 0, _timeManager));
    }

    private int EnergyOf(UpdateData update) => (int)_labUpdatesManager.GetUpdateLevel(update).Values[0];
}
