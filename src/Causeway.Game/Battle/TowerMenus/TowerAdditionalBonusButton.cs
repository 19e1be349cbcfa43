/*
 * Sells bonus levels of the selected tower from a single card. Set chooses the tile and whether
 * the card shows, and Show turns the tower's bought level into the price, IsMax and the look of
 * the card. OnClick pulses the label at the last level, refuses when money is short, or else
 * charges, raises the level and calls Set again to offer the next one. In between, money events
 * only judge anew whether the price can be paid.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Battle.TowerMenus;

/// <summary>Sells the selected tower's extra bonus, a level at a time, for the player's own money.</summary>
public sealed class TowerAdditionalBonusButton() : TowerCard(icoSize: 96)
{
    private static readonly Clip UpdateSound = "battle/bonus";
    private static readonly Clip MaxSound = "ui/max";
    private static readonly Clip ErrorSound = "ui/refuse";

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly TowerMenu _towerMenu = null!;

    private readonly Image _bound = Frame(Theme.Amber);
    private TileTower _tileTower = null!;
    private int _price;
    private Tween _maxSequence;

    /// <summary>The tower has the last level of its bonus.</summary>
    public bool IsMax { get; private set; }

    /// <summary>Shows the bonus of the tile's tower, or hides if there is none to sell.</summary>
    public void Set(TileTower tile)
    {
        _tileTower = tile;
        Active =
            tile.Tower is { Parameters.TowerAdditionalUpdateSettings.IsEnable: true }
            && _tutorialManager.IsCanAdditionalTowerUpdate();
        if (Active)
            Show(tile.Tower!);
        // Comes after Show because the menu reads this card's Active and IsMax to decide on the
        // money counter. It runs for a hidden card too, so that the counter goes away with it.
        _towerMenu.SetActiveHardMoney();
    }

    protected override void OnCreate()
    {
        (Button.Name, Currency.Sprite) = ("extraBonus", "icon/coin");
        Button.Face.Add(_bound);

        // At the last level the label takes the place of the price.
        Ico.Max.At(Anchor.Bottom, 0, -34).FontSize = Price.FontSize;
    }

    protected override void OnEnable() => EventManager.Attach<ChangePlayerMoneyEvent>(OnMoneyChange);

    protected override void OnDisable()
    {
        EventManager.Detach<ChangePlayerMoneyEvent>(OnMoneyChange);
        _maxSequence.Complete();
    }

    protected override void OnClick()
    {
        // Has to be tested before the money: at the last level _price still holds that level's
        // price, so a rich player would otherwise pay again.
        if (IsMax)
        {
            _audioManager.PlayOneShotUi(MaxSound);
            // Stops a pulse still running, so that quick clicks do not animate the same label
            // twice at once.
            _maxSequence.Kill();
            _maxSequence = Animate().Pulse(Ico.Max);
        }
        else if (IsAffordable)
        {
            _audioManager.PlayOneShotUi(UpdateSound);
            // Both calls take _price before Set replaces it with the price of the following level.
            _playerManager.OnTowerAdditionalBonusBuyed(_price);
            _battleManager.OnAdditionalBonusBuyed(_price);
            // The raise precedes Set, which reads the level back from the tower.
            _tileTower.Tower!.IncTowerAdditionalBonusLevel();
            Set(_tileTower);
            _towerMenu.StatTween(0);
            // The card now offers another level in the same place, so the menu is told, and the
            // second click of a double click does not buy that one too.
            _towerMenu.OnChangedUnderPointer();
        }
        else
        {
            EventManager.Send(new NotEnoughPlayerMoneyEvent(0));
            _audioManager.PlayOneShotUi(ErrorSound);
        }
    }

    private void Show(TowerController tower)
    {
        var levels = tower.Parameters.TowerAdditionalUpdateSettings.Levels;
        var bought = tower.Data.AdditionalBonusLevel;
        // The bought level is an index, with -1 for none. With 3 levels, -1 offers levels[0] and 0
        // offers levels[1]; at 2 the index is held at 2 and IsMax becomes true, as 2 + 1 >= 3.
        var next = levels[Math.Min(bought + 1, levels.Count - 1)];
        (IsMax, _price) = (bought + 1 >= levels.Count, next.Price);

        // At the last level, next is the level already owned, so its percentage stands alone, as
        // it does before the first purchase.
        if (bought < 0 || IsMax)
            Caption.SetFormat("tower_menu.bonus", next.PercentInc);
        else
            Caption.SetFormat("tower_menu.bonus_upgrade", next.PercentInc, levels[bought].PercentInc);

        Price.SetNumber(_price);
        Price.Active = Currency.Active = !IsMax;
        _bound.Color = IsMax ? Theme.Green : Theme.Amber;
        // Passes the offered level counted from one: 1 when none is bought, 2 after the first.
        // With all 3 bought it passes 4, one past the count.
        Ico.Set(tower.Parameters.DamageType, bought + 2, levels.Count);
        OnMoneyChange();
    }

    private void OnMoneyChange() => IsAffordable = _playerManager.Money >= _price;
}
