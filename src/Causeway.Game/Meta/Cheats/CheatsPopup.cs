/*
 * Builds the buttons and switches of the test panel, grouped under topics for the player, the
 * battle and the services. A control works in one of three ways: through a method of an injected
 * manager, through an event sent with EventManager, or by writing or deleting a key in Saver. The
 * events spare the panel a reference to the battle, the lab or the chosen level, which are changed
 * by whoever listens. The three builder methods only create the controls; apart from the switches,
 * whose position is read from the save while building, the work waits for a click.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Meta.Cheats;

/// <summary>The panel of test mode. No player reads it, so its words are not terms.</summary>
public sealed partial class CheatsPopup : Popup
{
    /// <summary>
    /// The hard amounts go to the coins that PlayerManager keeps, the soft ones to the money of the
    /// current battle through AddBattleMoney.
    /// </summary>
    private const int HardMiniValue = 100;
    private const int HardBigValue = 5000;
    private const int SoftMiniValue = 100;
    private const int SoftBigValue = 1000;
    /// <summary>
    /// In seconds. The caption and the event both use it, so the button can't promise one step and
    /// send another.
    /// </summary>
    private const int DailyTimerStep = 10;

    [Inject]
    private readonly AdManager _adManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    /// <summary>
    /// Not read here, only handed on inside the timer event of DelayDailyBonus.
    /// </summary>
    [Inject]
    private readonly TimeManager _timeManager = null!;

    [Inject]
    private readonly PurchaseManager _purchaseManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    private Element[] PlayerCheats() =>
        [
            Topic("Coins", Amounts("hard", _playerManager.AddMoneyByCheats, HardMiniValue, HardBigValue)),
            Topic("Player level", Amounts("level", _playerManager.AddLevelByCheats, 1)),
            Topic("Energy", Steps("energy", _playerManager.AddEnergyByCheats, 1)),
            Topic(
                "Chosen level",
                Cheat("levelStatOk", "Open the next", () => EventManager.Send(new LevelStatChangedByCheatEvent(true))),
                Cheat("levelStatDel", "Forget", () => EventManager.Send(new LevelStatChangedByCheatEvent(false)))
            ),
            Topic(
                "Lab",
                Cheat("labUpdateDel", "Undo chosen", () => EventManager.Send(new LabUpdateDelByCheatEvent())),
                Cheat("labUpdatesClaerAll", "Undo all", ClearLab),
                Forget("clearNewUpdateSign", "Mark unseen", Saver.UPDATES_SHOWED)
            ),
        ];

    /// <summary>
    /// The tower switch takes its first position from the save when the panel is built, and writes
    /// each change back at once. The restart buttons all go through Reboot, and just the first two
    /// of them undo the lab as well.
    /// </summary>
    private Element[] BattleCheats() =>
        [
            Topic(
                "Battle",
                Cheat("levelWin", "Win", () => SetBattleState(BattleState.BattleWin)),
                Cheat("levelLose", "Lose", () => SetBattleState(BattleState.BattleLose)),
                Flag(
                    "onlyTower",
                    "Towers without lab upgrades",
                    Saver.Load<bool>(Saver.ONLY_TOWER),
                    isOn => Saver.Save(Saver.ONLY_TOWER, isOn)
                )
            ),
            Topic("Battle money", Amounts("soft", AddBattleMoney, SoftMiniValue, SoftBigValue)),
            Topic("Fast speed", Typed("speed", "Set", SetFastSpeed)),
            Topic(
                "Restart the tutorial at",
                Cheat("tutorialClear", "Start", () => Reboot(step: null, clearsLab: true)),
                Cheat("tutorialLevel_0", "First menu", () => Reboot(TutorialStepV2.GetLevelReward_0, clearsLab: true)),
                Cheat("tutorialLoadLevel_1", "Level 2", () => Reboot(TutorialStepV2.LoadLevel_1)),
                Cheat("tutorialLoadLevel_2", "Level 3", () => Reboot(TutorialStepV2.GetLevelReward_1)),
                Cheat("tutorialComplite", "End", () => Reboot(TutorialStepV2.Complite))
            ),
        ];

    /// <summary>
    /// The interstitial switch shows the reverse of what is saved: on stores 0 and off stores 1
    /// under the key that disables ads, and its first position negates IsAdDisable to match.
    /// </summary>
    private Element[] ServiceCheats() =>
        [
            Topic(
                "Ads",
                Cheat("loadInt", "Load plain", _adManager.LoadInterstitial),
                Cheat("showInt", "Show plain", _adManager.ShowInterstitial),
                Cheat("loadRew", "Load rewarded", _adManager.LoadRewarded),
                Cheat("showRew", "Show rewarded", () => _adManager.ShowRewarded()),
                Flag(
                    "disableAd",
                    "Interstitials allowed",
                    !Saver.IsAdDisable(),
                    isOn => Saver.Save(Saver.IAP_BONUS_DISABLE_AD, isOn ? 0 : 1)
                )
            ),
            Topic(
                "Timers",
                Forget("resetTimerResetEnergyAd", "Reset energy ad", Saver.TIMER_AD_RESET_ENERGY_COUNT),
                Forget("resetTimerDaily", "Reset daily", Saver.TIMER_DAILY_REWARD),
                Cheat("addTimerDaily10", $"Daily +{DailyTimerStep} s", DelayDailyBonus)
            ),
            Topic(
                "Profile",
                Cheat("signIn", "Sign in", () => _googlePlayManager.SignIn(null, isManual: true)),
                Cheat("showAch", "Achievements", _googlePlayManager.ShowAchievementsUI),
                Cheat("showLead", "Leaderboards", () => _googlePlayManager.ShowLeaderboardUI("", 0))
            ),
            Topic(
                "Forget",
                Forget("iapCountReset", "Purchases", Saver.IAP_COUNT),
                Forget("iapBonusCountReset", "Bonus track", Saver.IAP_BONUS_COUNT),
                Forget("iapMoneyBuyReset", "Total paid", Saver.IAP_DONATE),
                Cheat("iapShowedSpecialOfferReset", "Offers", ForgetSpecialOffers),
                Forget("clearReview", "Rating", Saver.APP_REVIEW_PLAYER_LEVEL),
                Forget("clearDif", "Difficulty", Saver.DIFFICULTY)
            ),
        ];

    /// <summary>
    /// The key is deleted on the click, not while the panel is built, because the call sits inside
    /// the lambda. No event follows, so nothing is told from here that the saved value is gone.
    /// </summary>
    private static ButtonCustom Forget(string name, string caption, string key) =>
        Cheat(name, caption, () => Saver.DeleteKey(key));

    /// <summary>
    /// Shared by the "Undo all" button and Reboot, so that both clear the lab through the same
    /// event.
    /// </summary>
    private static void ClearLab() => EventManager.Send(new LabClearAllByCheatEvent());

    private static void SetBattleState(BattleState state) =>
        EventManager.Send(new LevelStateChangedByCheatEvent(state));

    private static void AddBattleMoney(int value) => EventManager.Send(new LevelMoteyChangedByCheatEvent(value));

    /// <summary>
    /// Takes whole speeds, which widen to the float of the event. With 0 or less nothing is sent,
    /// and the speed stays as it was.
    /// </summary>
    private static void SetFastSpeed(int speed)
    {
        // The speed is stored, so a battle would stand still or run backwards from then on.
        if (speed > 0)
            EventManager.Send(new GameAcsSpeedChangedByCheatEvent(speed));
    }

    /// <summary>
    /// Puts the daily bonus off by 10 seconds. DailyBonusButton.Take deletes the key before it
    /// sends the same event, to start a fresh period; here the key stays, so the step is added to
    /// the moment already stored.
    /// </summary>
    private void DelayDailyBonus() =>
        EventManager.Send(new TimerElementUpdateExternalEvent(Saver.TIMER_DAILY_REWARD, DailyTimerStep, _timeManager));

    /// <summary>
    /// Each offer has a countdown key of its own, made of the prefix and its id, so the list in the
    /// settings is needed to find them. The key of an offer that is no longer listed stays in the
    /// save.
    /// </summary>
    private void ForgetSpecialOffers()
    {
        Saver.DeleteKey(Saver.IAP_SHOW_SPECIAL_OFFERS);
        foreach (var offer in _purchaseManager.IapSettings.SpecialOffers)
            Saver.DeleteKey(Saver.TIMER_SPECIAL_OFFER + offer.Setting.Id);
        Saver.DeleteKey(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT);
        Saver.DeleteKey(Saver.IAP_LAST_SHOWED_SPECIAL_OFFER);
    }

    /// <param name="step">None is a player who has never played.</param>
    private void Reboot(TutorialStepV2? step, bool clearsLab = false)
    {
        // The pattern matches any step that isn't null, even one whose value is 0. Only the V2 key
        // is then written, and the other keeps what it had.
        if (step is { } stored)
        {
            Saver.Save(Saver.TUTORIAL_STEP_V2, stored);
        }
        else
        {
            // Both keys go, so that no step is left under either name.
            Saver.DeleteKey(Saver.TUTORIAL_STEP);
            Saver.DeleteKey(Saver.TUTORIAL_STEP_V2);
        }

        if (clearsLab)
            ClearLab();
        // Comes after the step is stored, so that the scene finds the new one when it loads.
        _sceneSwitcher.LoadFirstScene();
        _popupManager.CloseTutorialBigMessage();
    }
}
