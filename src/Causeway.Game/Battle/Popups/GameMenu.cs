/*
 * Builds the pause dialog and handles leaving it for the battle, the shop or the exit. Layout
 * makes the buttons, OnCreate wires them, and OnEnable and OnDisable run around each showing. The
 * battle's speed is resumed in OnDisable and not in a button's handler, so it does not matter how
 * the menu was closed. The sign-in button is set on opening and again at each SocialLoginEvent.
 */
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Battle.Popups;

/// <summary>The pause menu. Closing it resumes the battle.</summary>
public sealed class GameMenu : BattleExitPopup
{
    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly PurchaseManager _purchaseManager = null!;

    [Inject]
    private readonly SpecialOffersManager _specialOffersManager = null!;

    private ButtonCustom _continue = null!;
    private ButtonCustom _social = null!;

    /// <summary>Starts every special offer that has never run, and opens the shop over the paused battle.</summary>
    public void OnShop()
    {
        foreach (var offer in _purchaseManager.IapSettings.SpecialOffers)
        {
            // A timer that is not set in the save marks an offer that has not been started.
            // Skipping the others leaves their timers as they are.
            if (!Saver.Load<TimeAndTicks>(offer.TimerKey).IsSet)
                _specialOffersManager.StartOffer(offer);
        }
        _interfacePanel.OnShopFromTowerMenu(isPlayExtertal: false);
        _analyticsManager.DemoIapShowed();
    }

    protected override Element Layout()
    {
        var dialog = Dialog(
            "pause.title",
            620,
            Column(_continue = MainButton("battle.continue"), RestartButton(isMain: false), ExitButton()).Spaced(16),
            Divider(),
            new AudioTogglesContloller(),
            _social = QuietButton("pause.sign_in", Icon("profile", 36))
        );

        // The back key opens this menu under the tutorial's pointer too, and it must not be a trap.
        foreach (var button in dialog.FindAll<GameButton>())
            button.IsIgnoreTutorial = true;
        return dialog;
    }

    protected override void OnCreate()
    {
        CloseOn(_continue, _close, _closeLayer);
        _social.Clicked += () => _googlePlayManager.Login();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _social.Active =
            _googlePlayManager.IsGpgsVersionOk
            && !_googlePlayManager.IsAuthenticated
            && !_googlePlayManager.IsWasSignIn;
        EventManager.Attach<SocialLoginEvent>(OnSocialLogin);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The panel may already be gone when the menu is disabled, for instance as the scene is
        // torn down, so it is checked before the battle is resumed.
        if (_interfacePanel.Exists())
            _interfacePanel.BattleSpeedControler.PlayExternal();
        EventManager.Detach<SocialLoginEvent>(OnSocialLogin);
    }

    protected override void OnExit()
    {
        // A level where the tutorial asks for it gets the exit-game popup in place of the usual
        // exit.
        if (_tutorialManager.IsShowExitPoputAtLevel())
            _popupManager.ShowExitGamePopup();
        else
            base.OnExit();
    }

    /// <summary>
    /// A login that failed leaves the button up for another try.
    /// </summary>
    private void OnSocialLogin() => _social.Active = !_googlePlayManager.IsAuthenticated;
}
