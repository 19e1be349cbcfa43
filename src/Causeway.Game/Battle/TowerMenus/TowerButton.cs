/*
 * Shows one tower as a card and hands a paid click over to the battle. The menu reuses inactive
 * cards, so Set replaces the parameters, the maximum flag and the look that goes with them before
 * it turns the card on. OnMoneyChange compares the battle money with the stored price, and OnClick
 * relies on that result instead of checking the money again. Set also moves the tutorial on when
 * this is the tower it waits for.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Tutorial;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Battle.TowerMenus;

/// <summary>Offers one tower to build or to upgrade to. Its button is named by the tower's id.</summary>
public sealed class TowerButton() : TowerCard(icoSize: 112)
{
    private static readonly Clip ErrorSound = "ui/refuse";

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly InterfacePanel _interfacePanel = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    private readonly TutorPointActivator _tutorPointActivator = new();
    private TowerParameters _parameters;
    private bool _isMax;

    /// <param name="isMax">It stands for the tower on the tile, which has no further level.</param>
    public void Set(in TowerParameters parameters, bool isMax)
    {
        (_parameters, _isMax) = (parameters, isMax);
        (Button.Name, Caption.Term) = (parameters.Id, parameters.Title);
        Button.NormalBackground = isMax ? "ui/panel_dark" : "ui/panel_light";
        Ico.Set(parameters);
        Currency.Active = !isMax;
        if (isMax)
            Price.Term = "common.max";
        else
            Price.SetNumber(parameters.Price);

        // Needs the new parameters and flag in place, since a reused card still holds the result
        // for its previous tower.
        OnMoneyChange();
        // Also claims the card: the menu fills the first inactive one it finds, so one left
        // inactive would be overwritten by the next tower.
        Active = true;
        FollowTutorial();
    }

    /// <summary>
    /// A card at the maximum counts as affordable whatever the money, which keeps its label from
    /// turning red; OnClick refuses it by the flag.
    /// </summary>
    public void OnMoneyChange() => IsAffordable = _isMax || _battleManager.Money >= _parameters.Price;

    protected override void OnCreate()
    {
        Currency.Sprite = "icon/nut";
        Button.AddComponent(_tutorPointActivator);
    }

    protected override void OnClick()
    {
        // Both refusals sound the same, but only a lack of money is reported to the interface
        // panel.
        if (_isMax || !IsAffordable)
        {
            if (!_isMax)
                _interfacePanel.NotEnoughMoney();
            _audioManager.PlayOneShotUi(ErrorSound);
            return;
        }

        _tutorialManager.NextStep(_tutorialManager.BuildTowerSteps);
        _audioManager.PlayOneShotUi(_parameters.BuildSound);
        _googlePlayManager.UnlockAchievement(_parameters.BuildAchievementId);
        _battleManager.OnUpdateTower(_parameters);
    }

    /// <summary>
    /// Advances the tutorial as soon as the awaited card is shown, without a click, and points at
    /// it. One matching rule is enough; the scene, the current step and the tower must all agree.
    /// </summary>
    private void FollowTutorial()
    {
        if (_tutorialManager.IsComplite() || !_tutorialManager.TowerButtonRules.Any(IsAskedFor))
            return;

        _tutorialManager.NextStep();
        _tutorPointActivator.Show();
    }

    private bool IsAskedFor(TowerButtonTutorialRules rule) =>
        rule.Scene == _sceneSwitcher.Level?.Scene
        && _tutorialManager.IsCurrentStep(rule.TutorialStep)
        && rule.Tower.HashCode == _parameters.HashCode;
}
