/*
 * Opens popups and closes them by type. Create instantiates a new one, and FindOpen searches
 * _activePopups, which popups join when enabled and leave when disabled. Methods that a double
 * click could repeat ask FindOpen first, and the Close methods use it to pick their target. The
 * shop and the tutorial's big message are instead kept in fields and reused.
 */
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Meta.Energy;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Meta.Settings;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Core.Popups;

public sealed partial class PopupManager
{
    private ShopPopup? _shopPopup;
    /// <summary>
    /// May still refer to a message that is gone, so it is tested with Exists and not against null.
    /// </summary>
    private TutorBigMessage? _tutorBigMessage;

    /// <summary>Opens the refill, unless it is open already, as it is after a double click.</summary>
    public void ShowResetEnergyPopup(bool showMoney)
    {
        if (FindOpen<ResetEnergyPopup>() is null)
            Create<ResetEnergyPopup>().Show(showMoney);
    }

    /// <summary>Asks before quitting, unless it is asking already.</summary>
    public void ShowExitGamePopup()
    {
        if (FindOpen<ExitGamePopup>() is null)
            Create<ExitGamePopup>();
    }

    /// <summary>Leads to the shop, unless the way is open already, as it is after a double click.</summary>
    public void ShowGoShopPopup(string data, int moneyNeed)
    {
        if (FindOpen<GoShopPopup>() is null)
            Create<GoShopPopup>().Set(data, moneyNeed);
    }

    /// <summary>
    /// Has no check for one already open, so a second call stacks a second popup.
    /// </summary>
    public void ShowCloudSaveLoadPopup(int level, int money, Action action) =>
        Create<CloudSaveLoadPopup>().Set(level, money, action);

    public void ShowSpecialOffersPopup(IReadOnlyList<SpecialOfferSetting> offers) =>
        Create<SpecialOffersPopup>().Show(offers);

    public void ShowPushReward(int reward) => Create<PushRewardPopup>().Set(reward);

    public void ShowLevelsComingSoon() => Create<LevelsComingSoon>();

    /// <summary>Asks for a rating, if this is a moment for it.</summary>
    public void ShowRateGamePopup()
    {
        // Needs a stored level, a win in this session and the main menu scene. With 5 stored, a
        // player at level 4 is not asked and one at level 5 is; a stored NeverAskForRating, or
        // nothing stored, means no popup.
        if (CheckRateGameConditions())
            Create<RateGamePopup>().Show();
    }

    public void ShowThanksForRateGamePopup(int bonus) => Create<ThanksForRateGamePopup>().Show(bonus);

    /// <summary>Opens the languages, unless they are open already, as they are after a double click.</summary>
    public void ShowLanguageMenu()
    {
        if (FindOpen<LanguageMenu>() is null)
            Create<LanguageMenu>().Show();
    }

    /// <inheritdoc cref="ShowLanguageMenu"/>
    public void ShowAuthorsMenu()
    {
        if (FindOpen<AuthorsMenu>() is null)
            Create<AuthorsMenu>().Show();
    }

    /// <summary>Makes the shop window, hidden, unless it has been made before.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_shopPopup))]
    public void InitShopPopup()
    {
        if (_shopPopup is not null)
            return;

        // Hidden before it is instantiated, so preparing the shop early does not show it. It has
        // its own canvas, apart from the ordinary popups.
        _shopPopup = _instantiator.Instantiate(new ShopPopup().Hidden(), _shopContainer);
        _shopPopup.Init();
    }

    /// <summary>
    /// The arguments matter only when this call opens the shop; when it closes the shop, both are
    /// ignored.
    /// </summary>
    public void ToggleShopPopup(bool isMoneyButtonActive, Action? onClose)
    {
        // Makes the window if nobody has yet, so the field is not null below.
        InitShopPopup();
        if (_shopPopup.Active)
            _shopPopup.Close();
        else
            _shopPopup.Show(isMoneyButtonActive, onClose);
    }

    public void ShowTutorialBigMessage(string text)
    {
        // Reuses the living message and only changes its text, so repeated calls do not pile up
        // messages.
        if (!_tutorBigMessage.Exists())
            _tutorBigMessage = _instantiator.Instantiate(new TutorBigMessage(), TutorialContainer);
        _tutorBigMessage.Show(text);
    }

    public void CloseTutorialBigMessage()
    {
        if (_tutorBigMessage.Exists())
            _tutorBigMessage.ClosePopup();
    }

    /// <summary>
    /// The battle's panel makes the menu and this class lends only the container. The menu is a
    /// Popup, so it registers itself when enabled, and CloseGameMenu can find it.
    /// </summary>
    public void ShowGameMenuExternal(InterfacePanel interfacePanel) =>
        interfacePanel.CreateGameMenu(_popupsContainer).Show();

    public void ShowBonusMenuExternal(InterfacePanel interfacePanel) =>
        interfacePanel.CreateBonusMenu(_popupsContainer).Show();

    public void ShowLoseMenuExternal(InterfacePanel interfacePanel) =>
        interfacePanel.CreateLoseMenu(_popupsContainer).Show();

    public void ShowWinMenuExternal(InterfacePanel interfacePanel, LevelStatsData stats) =>
        interfacePanel.CreateWinMenu(_popupsContainer).Set(stats);

    /// <summary>
    /// Like the other Close methods, does nothing when no such popup is open.
    /// </summary>
    public void CloseGameMenu() => Close<GameMenu>();

    public void CloseBonusMenu() => Close<BonusMenu>();

    public void CloseLoseMenu() => Close<LoseMenu>();

    public void CloseResetEnergyPopup() => Close<ResetEnergyPopup>();

    public void CloseLevelsComingSoon() => Close<LevelsComingSoon>();

    public void CloseRateGamePopup() => Close<RateGamePopup>();

    public void CloseThanksForRateGamePopup() => Close<ThanksForRateGamePopup>();

    public void CloseSpecialOffersPopup() => Close<SpecialOffersPopup>();

    /// <summary>
    /// Finds the shop only while it is enabled, since a disabled popup has left the list.
    /// </summary>
    public void CloseShopPopup() => Close<ShopPopup>();

    public void ClosePushReward() => Close<PushRewardPopup>();

    public void CloseAuthorsMenu() => Close<AuthorsMenu>();

    public void CloseLanguageMenu() => Close<LanguageMenu>();

    public void CloseExitGamePopup() => Close<ExitGamePopup>();

    public void CloseGoShopPopup() => Close<GoShopPopup>();

    public void CloseCloudSaveLoadPopup() => Close<CloudSaveLoadPopup>();

    /// <summary>
    /// Bypasses Create because the cheats belong on their own canvas, above the usual container.
    /// </summary>
    private void ShowCheats() => _instantiator.Instantiate(new CheatsPopup(), _cheatsContainer);

    private void CloseCheats() => Close<CheatsPopup>();

    private void ToggleCheats()
    {
        if (FindOpen<CheatsPopup>() is null)
            ShowCheats();
        else
            CloseCheats();
    }

    /// <summary>
    /// Popups are made without arguments, so the caller passes their data afterwards through Set or
    /// Show on the returned instance.
    /// </summary>
    private T Create<T>()
        where T : Popup, new() => _instantiator.Instantiate(new T(), _popupsContainer);

    /// <summary>The newest open popup of a kind, if there is one.</summary>
    private Popup? FindOpen<T>()
        where T : Popup => _activePopups.FindLast(static popup => popup is T { IsGone: false });

    /// <summary>
    /// Closes only the newest of its kind, and through the popup's own Close, which an override may
    /// change. Popups already marked IsGone are passed over, even if they are still listed.
    /// </summary>
    private void Close<T>()
        where T : Popup => FindOpen<T>()?.Close();
}
