/*
 * Draws the player's energy as a row of cells with a countdown beside it. A single number drives
 * it: the milliseconds until the energy is full, which the timer hands to ShowTimeToFull. Only a
 * bar with IsInitTimer set starts that timer, and it has to remove it again when disabled. A click
 * on the countdown opens the refill popup.
 */
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Energy;

/// <summary>The energy bar: a cell for each unit, and the time until the next is back. Hidden until the tutorial is over.</summary>
public sealed class EnergyStats : View
{
    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly TimeManager _timeManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private readonly Row _energyContainer = Row().Spaced(0);
    private readonly Timer _timer = new Timer().Hidden();
    private readonly List<EnergyIco> _energyIcons = [];
    private readonly TimerElement _energyTimer = new();

    /// <summary>This bar runs the countdown.</summary>
    public bool IsInitTimer { get; init; }

    /// <summary>The refill popup that it opens has a button to the shop.</summary>
    public bool IsNeedShowMoneyAtResetPopup { get; init; }

    protected override Element Layout() => Row(_energyContainer, _timer);

    protected override void OnCreate()
    {
        if (!_gameDatabase.IsEnergyExist)
        {
            Active = false;
            // Leaves before any cell is made or the refill click is attached.
            return;
        }
        AddMissingCells();
        _timer.Button.Clicked += OfferRefill;
    }

    protected override void OnEnable()
    {
        if (IsInitTimer)
            _energyTimer.Init(Saver.TIMER_ENERGY_TO_FULL, ShowTimeToFull, _timeManager, FullRefill);
        EventManager.Attach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);
        EventManager.Attach<CloudSaveLoadedEvent>(OnCloudSaveLoaded);
    }

    protected override void OnFirstFrame() => StartRoutine(HideDuringTutorial());

    protected override void OnDisable()
    {
        EventManager.Detach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);
        EventManager.Detach<CloudSaveLoadedEvent>(OnCloudSaveLoaded);
        // IsInitTimer can't change after construction, so this removes exactly what OnEnable
        // started.
        if (IsInitTimer)
            _energyTimer.Remove();
    }

    // Until the menu goes, the countdown is the copy's: the old one running out would refill the copy's energy.
    private void OnCloudSaveLoaded()
    {
        if (!IsInitTimer)
            return;
        _energyTimer.Remove();
        _energyTimer.Init(Saver.TIMER_ENERGY_TO_FULL, ShowTimeToFull, _timeManager, FullRefill);
    }

    // The menu reloads the tutorial's step in its own first frame, which comes after this one's.
    private IEnumerator<Wait> HideDuringTutorial()
    {
        yield return Wait.EndOfFrame;
        Active = _tutorialManager.IsComplite();
    }

    /// <summary>
    /// Only ever adds, up to the current total, so it can be called again after the total has grown
    /// without doubling cells.
    /// </summary>
    private void AddMissingCells()
    {
        while (_energyIcons.Count < _playerManager.EnergyTotal)
            _energyIcons.Add(_energyContainer.Add(new EnergyIco()));
    }

    private void OnLabUpdateBuyed(LabUpdateBuyedEvent bought)
    {
        if (bought.UpdateData.Setting.Type != AbilityTypes.EnergyAdd)
            return;
        // The new cell must exist before the timer is updated, because ShowTimeToFull works out
        // the full cells from the number of cells.
        AddMissingCells();
        if (IsInitTimer)
            _energyTimer.Update(ignoreElapsedRealtime: true);
    }

    private long FullRefill() => _playerManager.FullRefillMilliseconds;

    private void ShowTimeToFull(long milliseconds)
    {
        var period = _gameDatabase.TimeForOneEnergyMilliseconds;
        _timer.TimerObject.Active = milliseconds > 0;
        _timer.Text.Value = TimeManager.GetTimeRemainingString(milliseconds, period, @"mm\:ss");

        // Counts back from the last cell, one for each whole period left. With 5 cells, a period
        // of 600000 and 1500000 left, 1500000 / 600000 gives 2 and 5 - 1 - 2 gives 2: cells 0 and
        // 1 are full, 2 is refilling, 3 and 4 are empty. With 0 left the result is 5, which no
        // index reaches, so all are full.
        var refilling = milliseconds > 0 ? _energyIcons.Count - 1 - milliseconds / period : _energyIcons.Count;
        for (var i = 0; i < _energyIcons.Count; i++)
        {
            if (i < refilling)
                _energyIcons[i].Show();
            else if (i == refilling)
                _energyIcons[i].ShowRegen();
            else
                _energyIcons[i].Close();
        }
    }

    private void OfferRefill()
    {
        _popupManager.ShowResetEnergyPopup(IsNeedShowMoneyAtResetPopup);
        _analyticsManager.ResetEnergyMessageClick();
    }
}
