/*
 * Runs a shop over a paused battle. Show stops the battle, adjusts the battle's interface and
 * fills the column with offers; OnDisable puts the interface back and lets the battle run on.
 * Money and lives are on offer in every battle, while charges appear only for abilities bought in
 * the lab. The battle manager supplies the prices and counts and carries out each purchase through
 * the handler given to the row.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Stats;
using Causeway.Game.Services.Ads;

namespace Causeway.Game.Battle.Popups;

/// <summary>The shop inside a battle, where the player's own money buys battle money, lives and charges.</summary>
public sealed class BonusMenu : Popup
{
    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly InterfacePanel _interfacePanel = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    private Column _bonusMenuItemsContainer = null!;
    private ButtonCustom _moneyBtn = null!;

    /// <summary>
    /// The pause, the menu buttons and the canvas order changed here are each undone in OnDisable,
    /// so a further change made here needs its counterpart there.
    /// </summary>
    public void Show()
    {
        _interfacePanel.BattleSpeedControler.PauseExternal();
        OpenTween();
        _interfacePanel.SetActiveMenuButtons(false);
        _interfacePanel.ChangeMainInfoCanvasSort(true);
        // Rows are made on opening and not in Layout, because they depend on the current level's
        // settings and on the battle's counts and prices.
        AddItems(_battleManager);
    }

    /// <summary>
    /// Building the layout also sets the two fields, so it has to come before OnCreate, which binds
    /// the money button, and before Show, which adds rows.
    /// </summary>
    protected override Element Layout() =>
        Dialog("bonus_shop.title", 1120, _bonusMenuItemsContainer = Column().Spaced(10))
            .With(_moneyBtn = MoneyCounter.ShopButton().At(Anchor.TopLeft, 48, -26).Floating());

    protected override void OnCreate()
    {
        CloseOn(_close, _closeLayer);
        _moneyBtn.Clicked += _interfacePanel.OnShop;
    }

    /// <summary>
    /// Tied to disabling and not to a button, so that the battle resumes whichever way the popup
    /// goes away.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        // The panel may be gone before this popup is, and then there is nothing left to restore.
        if (!_interfacePanel.Exists())
            return;

        _interfacePanel.SetActiveMenuButtons(true);
        _interfacePanel.ChangeMainInfoCanvasSort(false);
        _interfacePanel.BattleSpeedControler.PlayExternal();
    }

    private void AddItems(BattleManager battle)
    {
        // The level's settings give the amounts named in the captions; counts and prices come from
        // the battle.
        var (settings, words) = (battle.CurrentLevel.BonusMenuSettings, App.Localization);
        // Money and lives go straight into the battle and are not kept as charges, so NoStock
        // stands where a charge row passes its count.
        AddItem(
                "icon/shop_money",
                words.Format("bonus_shop.money", settings.BonusMoneyCount),
                battle.OnBonusMoney,
                AdType.BonusMenuMoney
            )
            .UpdateValues(battle.GetBonusMoneyNum(), battle.GetBonusMoneyPrice(), BonusMenuItem.NoStock);
        AddItem(
                "icon/shop_lives",
                words.Format("bonus_shop.lives", settings.BonusLivesCount),
                battle.OnBonusLives,
                AdType.BonusMenuLives
            )
            .UpdateValues(battle.GetBonusLivesNum(), battle.GetBonusLivesPrice(), BonusMenuItem.NoStock);

        // The count and the price are worked out before the call, even if the ability turns out
        // not to be owned and no row is added.
        AddCharge(
            AbilityTypes.X2DamageSkill,
            "bonus_shop.damage",
            battle.OnBonusDamageX2,
            AdType.BonusMenuDamageX2,
            battle.GetBonusDamageX2Num(),
            battle.GetBonusDamageX2Price()
        );
        AddCharge(
            AbilityTypes.X2SpeedSkill,
            "bonus_shop.speed",
            battle.OnBonusSpeedX2,
            AdType.BonusMenuSpeedX2,
            battle.GetBonusSpeedX2Num(),
            battle.GetBonusSpeedX2Price()
        );
        AddCharge(
            AbilityTypes.SupportDamage,
            "bonus_shop.strike",
            battle.OnBonusSupportDamage,
            AdType.BonusMenuSupportDamage,
            battle.GetBonusSupportDamageNum(),
            battle.GetBonusSupportDamagePrice()
        );
        AddCharge(
            AbilityTypes.SupportSlow,
            "bonus_shop.frost",
            battle.OnBonusSupportSlow,
            AdType.BonusMenuSupportSlow,
            battle.GetBonusSupportSlowNum(),
            battle.GetBonusSupportSlowPrice()
        );
    }

    /// <summary>
    /// Adds nothing for an ability that the lab has not unlocked, so the shop can be as short as
    /// two rows.
    /// </summary>
    private void AddCharge(
        AbilityTypes type,
        Term description,
        Action<BonusMenuItem> onBuy,
        AdType adType,
        int bought,
        int price
    )
    {
        if (_labUpdatesManager.IsBuyedAbilityTypes(type))
        {
            // The last value is how many charges the player holds at this moment; a later change
            // reaches the row only through another UpdateValues.
            AddItem(UpdateIco.SpriteOf(type), App.Localization[description], onBuy, adType)
                .UpdateValues(bought, price, _battleManager.GetAbilityCount(type));
        }
    }

    /// <summary>
    /// Returns the row so that the caller can chain its first UpdateValues; until then no count or
    /// price has been given to it. The purchase handler takes a BonusMenuItem, which lets the
    /// battle act on the row that was used.
    /// </summary>
    private BonusMenuItem AddItem(SpriteRef sprite, string description, Action<BonusMenuItem> onBuy, AdType adType)
    {
        var item = _bonusMenuItemsContainer.Add(new BonusMenuItem());
        item.Set(sprite, description, onBuy, adType);
        return item;
    }
}
