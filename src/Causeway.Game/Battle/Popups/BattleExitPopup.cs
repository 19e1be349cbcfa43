/*
 * Holds what a popup needs to interrupt a battle: Show pauses it and opens the popup, and two
 * factory methods give subclasses a restart and an exit button with their handlers bound. Both
 * handlers pass Close to the scene switch and then report the state of the battle. Each button
 * carries an energy cost, which Show reveals or hides.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Battle.Popups;

/// <summary>What the pause and defeat popups share: they stop the battle, and offer to restart it or to leave it.</summary>
public abstract class BattleExitPopup : Popup
{
    [Inject]
    protected readonly InterfacePanel _interfacePanel = null!;

    [Inject]
    protected readonly BattleManager _battleManager = null!;

    [Inject]
    protected readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    /// <summary>
    /// Filled by EnergyCost as buttons are built, and read on each Show.
    /// </summary>
    private readonly List<Element> _energyIcons = [];

    /// <summary>
    /// Buttons must exist by now, since only cost rows already in the list are switched. An
    /// override that skips this leaves the battle running and the popup closed.
    /// </summary>
    public virtual void Show()
    {
        _interfacePanel.BattleSpeedControler.PauseExternal();
        // Asked anew on each opening, because whether energy is used depends on the battle and not
        // on the popup.
        foreach (var icon in _energyIcons)
            icon.Active = _battleManager.IsUseEnergy();
        OpenTween();
    }

    /// <summary>
    /// The ink follows the button's style: dark on the main one, the normal ink on the quiet one.
    /// </summary>
    protected ButtonCustom RestartButton(bool isMain)
    {
        var button = isMain
            ? MainButton("battle.restart", EnergyCost(Theme.DarkInk))
            : QuietButton("battle.restart", EnergyCost(Theme.Ink));
        button.Clicked += OnRestart;
        return button;
    }

    protected ButtonCustom ExitButton()
    {
        var button = QuietButton("battle.exit", EnergyCost(Theme.Ink));
        button.Clicked += OnExit;
        return button;
    }

    protected virtual void OnExit()
    {
        _sceneSwitcher.LoadMainMenu(Close);
        var battle = _battleManager;
        _analyticsManager.BattleExit(
            battle.CurrentLevel,
            battle.Money,
            battle.CurrentWave,
            battle.Lives,
            battle.BattleState,
            battle.IsNewLevel
        );
    }

    private void OnRestart()
    {
        // Without energy the player gets the refill popup; this one stays open, and no level is
        // loaded or restart reported.
        if (!_playerManager.HasEnergy())
        {
            _popupManager.ShowResetEnergyPopup(showMoney: true);
            return;
        }

        var battle = _battleManager;
        _sceneSwitcher.LoadLevel(battle.CurrentLevel, Close);
        _analyticsManager.BattleRestart(
            battle.CurrentLevel,
            battle.Money,
            battle.CurrentWave,
            battle.Lives,
            battle.BattleState,
            battle.IsNewLevel
        );
    }

    private Row EnergyCost(Color ink)
    {
        var amount = Heading(size: 28).Tinted(ink);
        // A fixed label; the energy itself is not changed here.
        amount.SetNumber(-1);
        var cost = Row(amount, Icon("energy", 36).Tinted(ink)).Spaced(2).Padded(new Insets(8, 0, 0, 0));
        _energyIcons.Add(cost);
        return cost;
    }
}
