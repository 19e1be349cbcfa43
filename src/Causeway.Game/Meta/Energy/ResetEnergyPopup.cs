using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Energy;

/// <summary>Refills the player's energy at once: for money, or for an ad, of which there are only so many in a while.</summary>
public sealed partial class ResetEnergyPopup : Popup
{
    /// <summary>Seconds between two looks at the energy, which comes back while the popup is open.</summary>
    private const float TimeToUpdate = 0.5f;

    [Inject]
    private readonly AdDatabase _adDatabase = null!;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly TimeManager _timeManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private float _time = TimeToUpdate;
    private int _price;

    /// <param name="showMoney">Shows the player's money on a button to the shop; else the money is only shown.</param>
    public void Show(bool showMoney)
    {
        _moneyBtn.Active = showMoney;
        _money.Active = !showMoney;
        _ad.Init(RefillForAd, CheckAdWindow(), AdType.ResetEnergy);
        _buy.Active = !_playerManager.IsPlayerCheater();
        _actions.Active = _buy.Active || _ad.Active;
        ShowEnergy(_playerManager.Energy);
        OpenTween();
    }

    protected override void OnCreate()
    {
        _moneyBtn.Clicked += () => _popupManager.ToggleShopPopup(isMoneyButtonActive: false, onClose: null);
        _close.Clicked += Decline;
        _closeLayer.Clicked += Decline;
        _buy.Clicked += Buy;
    }

    protected override void OnFrame()
    {
        _time += Time.UnscaledDeltaTime;
        if (_time <= TimeToUpdate)
            return;

        _time = 0;
        var energy = _playerManager.Energy;
        if (energy == _playerManager.EnergyTotal)
            Close();
        else
            ShowEnergy(energy);
    }

    private void ShowEnergy(int energy)
    {
        var total = _playerManager.EnergyTotal;
        _price = GameDatabase.GetPrice(_gameDatabase.PriceForOneEnergy, _playerManager.Level) * (total - energy);
        _priceText.SetNumber(_price);
        for (var i = 0; i < _cells.Length; i++)
            _cells[i].Sprite = i < energy ? "icon/energy" : "icon/energy_empty";
    }

    private void Decline()
    {
        if (IsGone)
            return;

        Close();
        _analyticsManager.ResetEnergyPopup(isReset: false, _price, isAd: false);
    }

    private void Buy()
    {
        if (IsGone)
            return;

        // Energy comes back while the popup is open, and the price on show may be up to half a second old.
        var energy = _playerManager.Energy;
        if (energy == _playerManager.EnergyTotal)
        {
            Close();
            return;
        }
        ShowEnergy(energy);

        if (!_playerManager.IsEnoughMoney(_price))
        {
            _playerManager.NoEnoughMoneyEvent(_price, Name);
            _audioManager.PlayOneShotUi("ui/refuse");
            return;
        }
        Refill(isAd: false);
        _playerManager.OnResetEnergyBuyed(_price);
    }

    private void Refill(bool isAd)
    {
        _analyticsManager.ResetEnergyPopup(isReset: true, _price, isAd);
        _playerManager.ResetEnergy();
        Close();
        _audioManager.PlayOneShotUi("ui/energy");
    }

    /// <summary>Gives back the ads of a window that is over, and says whether any are left.</summary>
    private bool CheckAdWindow()
    {
        var end = Saver.Load<TimeAndTicks>(Saver.TIMER_AD_RESET_ENERGY_COUNT);
        var window = _adDatabase.TimeResetAdCountForResetEnergy * 1000L;
        var left = _timeManager.GetTimeRemaining(Saver.TIMER_AD_RESET_ENERGY_COUNT, ref end, window);
        if (end.IsSet)
            LogTimeLeft(left);
        if (left == 0)
        {
            Saver.Save(Saver.AD_COUNT_RESET_ENERGY, _adDatabase.ResetEnergyAdCount);
            Saver.DeleteKey(Saver.TIMER_AD_RESET_ENERGY_COUNT);
        }
        var count = Saver.Load<int>(Saver.AD_COUNT_RESET_ENERGY);
        _popupManager.AddLog($"Ad count remaining: {count}");
        return count > 0;
    }

    private void RefillForAd()
    {
        // Energy was refilled for money, or came back by itself, while the ad played.
        if (IsGone)
            return;

        Refill(isAd: true);

        // The window may have ended while the popup was open or the ad played; this ad then starts the next.
        CheckAdWindow();
        if (!Saver.KeyExists(Saver.TIMER_AD_RESET_ENERGY_COUNT))
        {
            var end = _timeManager.GetCurrentTime();
            end.AddSeconds(_adDatabase.TimeResetAdCountForResetEnergy, _timeManager.GetCurrentElapsedTime());
            Saver.Save(Saver.TIMER_AD_RESET_ENERGY_COUNT, end);
            LogTimeLeft(_timeManager.GetTimeRemaining(end));
        }
        Saver.Save(Saver.AD_COUNT_RESET_ENERGY, Saver.Load<int>(Saver.AD_COUNT_RESET_ENERGY) - 1);
    }

    private void LogTimeLeft(long milliseconds) => _popupManager.AddLog($"Time remaining: {milliseconds}");
}
