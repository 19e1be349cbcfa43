/*
 * Turns things that happen in the game into named analytics events. Each public method builds its
 * list of properties, often with the shared scene and player properties, and passes it to one of
 * two private LogEvent overloads. Both call Init first, so the analytics service is started by the
 * first event or the first frame, whichever comes sooner. The overload that takes properties
 * appends the installer name, while the one without sends the bare event name. The battle events
 * in the other part of the class use the same path.
 */
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Services.Ads;
using Causeway.Platform.Analytics;
using Causeway.Platform.Device;
using Causeway.Platform.GameServices;

namespace Causeway.Game.Services.Analytics;

/// <summary>
/// The one door to analytics. Each operation alone fixes its event's name, keys and their order, which whoever reads
/// the events relies on: none of them may change.
/// </summary>
public sealed partial class AnalyticsManager : Node
{
    // Events stay on the player's machine, so there is no account to name.
    private const string ApiKey = "";

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly IAnalytics _analyticsSdk = null!;

    [Inject]
    private readonly ISystemQueries _system = null!;

    /// <summary>
    /// Set once Initialize has returned; it makes later calls to Init do nothing.
    /// </summary>
    private bool _isInit;

    /// <summary>Seconds that an abandoned wave must have run for its statistics to be sent.</summary>
    public float MinTimeToSendWaveStats => 14;

    /// <summary>
    /// Keeps only the last segment of the scene's path, with its extension if it has one. The
    /// fallback lets events be sent while no scene is active.
    /// </summary>
    private string SceneName => Path.GetFileName(App.Scenes.Active?.Path ?? "");

    /// <summary>
    /// This and the next four properties are evaluated whenever an event is built, so they show the
    /// state at that moment. A caller that wants the new balance in "PlayerMoney" must change the
    /// money before it logs.
    /// </summary>
    private (string, object?) Scene => ("Scene", SceneName);
    private (string, object?) Money => ("PlayerMoney", _playerManager.Money);
    private (string, object?) Level => ("PlayerLevel", _playerManager.Level);
    private (string, object?) Energy => ("PlayerEnergy", _playerManager.Energy);
    private (string, object?) EnergyTotal => ("PlayerEnergyTotal", _playerManager.EnergyTotal);

    /// <summary>
    /// Starts analytics if need be, so a caller may ask for the ID before this node's first frame.
    /// </summary>
    public string GetDeviceId()
    {
        Init();
        return _analyticsSdk.DeviceId;
    }

    public void TutorialStep(TutorialStepV2 step)
    {
        // Steps replayed after the tutorial has been completed are not reported.
        if (!_tutorialManager.IsComplite())
            LogEvent("TutorialStep", [("Step", step)]);
    }

    public void AdClick(AdType adType) => LogEvent("AdClick", [("Type", adType)]);

    /// <summary>
    /// A null value is still sent, as a "Data" property without a value.
    /// </summary>
    public void Notification(string? data) => LogEvent("Notification", [("Data", data)]);

    /// <summary>
    /// Takes the overload without properties, so not even "InstallerName" goes with it. The next
    /// two events do the same.
    /// </summary>
    public void DailyRewardMessageClick() => LogEvent("DailyRewardMessageClick");

    public void SpecialOfferMessageClick() => LogEvent("SpecialOfferMessageClick");

    public void AuthorsMenuClick() => LogEvent("AuthorsMenuClick");

    public void DailyBonusCollect(int reward) => LogEvent("DailyBonusCollect", [("Reward", reward)]);

    public void BonusForPurchaseCollect(int index) => LogEvent("BonusForPurchaseCollect", [("Index", index)]);

    /// <summary>
    /// The installer name goes out twice here: as "Store", and as the "InstallerName" that LogEvent
    /// appends.
    /// </summary>
    public void CheatDetected() => LogEvent("CheatDetected", [("Store", _system.InstallerName), Money]);

    public void LanguageClick(string oldLanguage, string newLanguage) =>
        LogEvent("LanguageClick", [("OldLanguage", oldLanguage), ("NewLanguage", newLanguage)]);

    /// <summary>
    /// Money, level and energy are read when this is called, so whether they include the cost of
    /// the upgrade depends on when the caller logs it.
    /// </summary>
    public void LabUpdate(UpdateData updateData) =>
        LogEvent("LabUpdate", [("Id", updateData.Setting.Id), ("Type", updateData.Setting.Type), Money, Level, Energy]);

    /// <summary>
    /// Both sides of the comparison are sent whether or not the cloud save was loaded; "IsLoad"
    /// tells which it was. GetDeviceId runs while the list is being built, so analytics may be
    /// started here, before LogEvent is entered.
    /// </summary>
    public void CloudSaveLoad(bool isLoad, int levelCurrent, int moneyCurrent, int levelCloud, int moneyCloud) =>
        LogEvent(
            "CloudSaveLoad",
            [
                ("IsLoad", isLoad),
                ("LevelCurrent", levelCurrent),
                ("MoneyCurrent", moneyCurrent),
                ("LevelCloud", levelCloud),
                ("MoneyCloud", moneyCloud),
                ("DeviceId", GetDeviceId()),
            ]
        );

    public void ResetEnergyMessageClick() =>
        LogEvent("ResetEnergyMessageClick", [Scene, Energy, EnergyTotal, Money, Level]);

    /// <summary>
    /// "IsAd" stands after the player's state, not beside the other arguments, and has to stay
    /// there because the order of the keys is fixed.
    /// </summary>
    public void ResetEnergyPopup(bool isReset, int moneyCost, bool isAd) =>
        LogEvent(
            "ResetEnergyPopup",
            [("IsReset", isReset), ("MoneyCost", moneyCost), Scene, Energy, EnergyTotal, Money, Level, ("IsAd", isAd)]
        );

    public void ShopNeedPopup(bool isGoShop, string? data, int moneyNeed) =>
        LogEvent(
            "ShopNeedPopup",
            [("IsGoShop", isGoShop), Scene, ("Data", data), ("MoneyNeed", moneyNeed), Money, Level]
        );

    /// <summary>
    /// The price texts are sent just as they are passed in, null included. IapComplite leaves them
    /// out, so a completed purchase has to be matched with its click to learn the price shown.
    /// </summary>
    public void IapClick(string id, string? data, string? priceText, string? oldPriceText) =>
        LogEvent(
            "IapClick",
            [
                ("Id", id),
                Scene,
                ("Data", data),
                ("PriceText", priceText),
                ("OldPriceText", oldPriceText),
                Money,
                Level,
                Energy,
                EnergyTotal,
            ]
        );

    public void IapComplite(string id, string? data) =>
        LogEvent("IapComplite", [("Id", id), Scene, ("Data", data), Money, Level, Energy, EnergyTotal]);

    /// <summary>
    /// The empty list matters: it selects the overload that appends "InstallerName". Dropping it
    /// would still compile, but would send the event without that property.
    /// </summary>
    public void DemoIapShowed() => LogEvent("DemoIapShowed", []);

    /// <summary>The player's money has changed by a signed amount, for the reason named.</summary>
    public void PlayerMoney(int value, string? data) =>
        LogEvent("PlayerMoney", [("Value", value), Scene, ("Data", data), Money, Level]);

    public void PlayGamesPlatformResult(SignInStatus status, string? nickname) =>
        LogEvent("PlayGamesPlatformResult", [("Status", status), ("Nickname", nickname)]);

    public void UnitNextIconsContainerError(string? value) =>
        LogEvent("UnitNextIconsContainerError", [("Value", value)]);

    /// <param name="value">The loading overlay's time limit, in seconds.</param>
    public void LoadingToLong(float value) => LogEvent("LoadingToLong", [("Value", (int)value)]);

    /// <summary>
    /// Sends two properties, "PlayerLevel" and then "InstallerName".
    /// </summary>
    public void ShowRatePopup() => LogEvent("ShowRatePopup", [Level]);

    public void RateGame(int stars) => LogEvent("RateGame", [Level, ("Stars", stars)]);

    public void RateGameWithoutStars() => LogEvent("RateGameWithoutStars", [Level]);

    public void RateGameLate(int stars) => LogEvent("RateGameLate", [Level, ("Stars", stars)]);

    public void AdRewardedShowFailed(string? data) => LogEvent("AdRewardedShowFailed", [("Data", data)]);

    public void AdInterstitialShowFailed(string? data) => LogEvent("AdInterstitialShowFailed", [("Data", data)]);

    /// <param name="value">1 for the interstitial unit, 2 for the rewarded one.</param>
    public void AdWasLoadedAfterFail(int value) => LogEvent("AdWasLoadedAfterFail", [("Type", value)]);

    /// <summary>
    /// As in DemoIapShowed, the empty list here and in the next event keeps "InstallerName"
    /// attached.
    /// </summary>
    public void AdSdkInitFailed() => LogEvent("AdSdkInitFailed", []);

    public void AdSdkInitAfterFail() => LogEvent("AdSdkInitAfterFail", []);

    /// <summary>
    /// Starts analytics even if nothing has been logged yet; after an earlier event it has no
    /// effect.
    /// </summary>
    protected override void OnFirstFrame() => Init();

    // Other managers report things before this one's first frame.
    private void Init()
    {
        if (_isInit)
            return;

        // The flag is set only after this call, so if it throws, the next event or ID request
        // tries again.
        _analyticsSdk.Initialize(ApiKey);
        _isInit = true;
    }

    /// <summary>Sends an event that carries nothing at all.</summary>
    private void LogEvent(string evt)
    {
        // Events can arrive before the first frame, so each overload makes sure that analytics has
        // been started.
        Init();
        _analyticsSdk.LogEvent(evt);
    }

    /// <summary>Sends an event with these properties, and "InstallerName" after them.</summary>
    private void LogEvent(string evt, ReadOnlySpan<(string Key, object? Value)> options)
    {
        // The installer name is added here, once for all callers, and always comes last.
        Init();
        _analyticsSdk.LogEvent(evt, [.. options, ("InstallerName", _system.InstallerName)]);
    }
}
