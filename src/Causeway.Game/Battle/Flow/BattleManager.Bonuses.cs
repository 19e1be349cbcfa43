/*
 * Keeps count of what the player buys during a battle, and of the stock and use of skills and
 * support strikes. Money and lives are tallied as amounts, from which the number of purchases is
 * worked out; skills and strikes each have a Charges tally. The On... methods book a purchase and
 * then refresh the menu item, so that it shows the new count and the next price. OnLoseMenuAdBonus
 * uses the same money and lives bonuses to resume a lost battle.
 */
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Flow;

public sealed partial class BattleManager
{
    private readonly Charges _x2Damage = new(AbilityTypes.X2DamageSkill);
    private readonly Charges _x2Speed = new(AbilityTypes.X2SpeedSkill);
    private readonly Charges _supportDamage = new(AbilityTypes.SupportDamage);
    private readonly Charges _supportSlow = new(AbilityTypes.SupportSlow);

    // Amounts added by purchases and by continuing after a defeat.
    private int _bonusMoney;
    private int _bonusLives;

    /// <summary>The defeat popup has been shown, so it offers no second continue.</summary>
    public bool IsWasLose { get; private set; }

    private BonusMenuSettings Bonuses => CurrentLevel.BonusMenuSettings;

    /// <summary>Takes a skill's or a strike's stock from its button. A fall counts as one use.</summary>
    public void SetAbilityCount(AbilityTypes type, int count)
    {
        if (ChargesOf(type) is not { } charges)
            return;

        // A fall from 3 to 1 still adds one use, and a rise, such as a refill, adds none.
        if (count < charges.Stock)
            charges.Used++;
        charges.Stock = count;
    }

    public int GetAbilityCount(AbilityTypes type) => ChargesOf(type)?.Stock ?? BonusMenuItem.NoStock;

    /// <summary>
    /// An amount of 300 at 100 a purchase gives 3. The bonus for continuing after a defeat is in
    /// the amount too, so it also raises the next price. The test for 0 avoids a division by zero.
    /// </summary>
    public int GetBonusMoneyNum() => Bonuses.BonusMoneyCount == 0 ? 0 : _bonusMoney / Bonuses.BonusMoneyCount;

    public int GetBonusLivesNum() => Bonuses.BonusLivesCount == 0 ? 0 : _bonusLives / Bonuses.BonusLivesCount;

    public int GetBonusDamageX2Num() => _x2Damage.Bought;

    public int GetBonusSpeedX2Num() => _x2Speed.Bought;

    public int GetBonusSupportDamageNum() => _supportDamage.Bought;

    public int GetBonusSupportSlowNum() => _supportSlow.Bought;

    public int GetBonusMoneyPrice() => Price(Bonuses.BonusMoneyPrice, GetBonusMoneyNum());

    public int GetBonusLivesPrice() => Price(Bonuses.BonusLivesPrice, GetBonusLivesNum());

    public int GetBonusDamageX2Price() => 0;

    public int GetBonusSpeedX2Price() => 0;

    public int GetBonusSupportDamagePrice() => Price(Bonuses.BonusSupportDamagePrice, _supportDamage.Bought);

    public int GetBonusSupportSlowPrice() => Price(Bonuses.BonusSupportSlowPrice, _supportSlow.Bought);

    public void OnBonusMoney(BonusMenuItem item)
    {
        AddBonusMoney();
        item.UpdateValues(GetBonusMoneyNum(), GetBonusMoneyPrice(), BonusMenuItem.NoStock);
    }

    public void OnBonusLives(BonusMenuItem item)
    {
        AddBonusLives();
        item.UpdateValues(GetBonusLivesNum(), GetBonusLivesPrice(), BonusMenuItem.NoStock);
    }

    public void OnBonusDamageX2(BonusMenuItem item) => Buy(_x2Damage, item, GetBonusDamageX2Price);

    public void OnBonusSpeedX2(BonusMenuItem item) => Buy(_x2Speed, item, GetBonusSpeedX2Price);

    public void OnBonusSupportDamage(BonusMenuItem item) => Buy(_supportDamage, item, GetBonusSupportDamagePrice);

    public void OnBonusSupportSlow(BonusMenuItem item) => Buy(_supportSlow, item, GetBonusSupportSlowPrice);

    public void OnLoseMenuOpened() => IsWasLose = true;

    /// <summary>Goes on after a defeat, with one money bonus and one lives bonus.</summary>
    public void OnLoseMenuAdBonus()
    {
        AddBonusMoney();
        AddBonusLives();
        BattleState = BattleState.BattleStart;
        _interfacePanel.BattleSpeedControler.PlayExternal();
        // Lives can be below 0 by now, so the bonus may not be enough: -1 and a bonus of 1 give 0,
        // and the battle is lost again.
        if (Lives <= 0)
            BattleState = BattleState.BattleLose;
        else if (_currentWaveEnemiesCount == 0 && IsLastWave)
            BattleState = BattleState.BattleWin;
    }

    /// <summary>
    /// The price comes as a function because it depends on Bought, and must be read after the
    /// increment. Stock is also read last, so a handler that calls SetAbilityCount during Send has
    /// its new stock shown.
    /// </summary>
    private static void Buy(Charges charges, BonusMenuItem item, Func<int> nextPrice)
    {
        EventManager.Send(new BonusMenuAbilityBuyedEvent(charges.Type));
        charges.Bought++;
        item.UpdateValues(charges.Bought, nextPrice(), charges.Stock);
    }

    private void AddBonusMoney()
    {
        Money += Bonuses.BonusMoneyCount;
        _bonusMoney += Bonuses.BonusMoneyCount;
    }

    /// <summary>
    /// Raises LivesTotal along with Lives, so the number of lives lost stays the same: 15 of 20
    /// becomes 20 of 25 with a bonus of 5.
    /// </summary>
    private void AddBonusLives()
    {
        Lives += Bonuses.BonusLivesCount;
        _bonusLives += Bonuses.BonusLivesCount;
    }

    /// <summary>
    /// The power is cut to a whole number before it multiplies: a multiplier of 1.5 gives factors
    /// 1, 1, 2 and 3 for 0 to 3 purchases. The product is taken as a long and capped at the largest
    /// int.
    /// </summary>
    private int Price(int basePrice, int bought) =>
        int.CreateSaturating((long)basePrice * (int)MathF.Pow(Bonuses.PriceMultiplier, bought));

    private Charges? ChargesOf(AbilityTypes type) =>
        type switch
        {
            AbilityTypes.X2DamageSkill => _x2Damage,
            AbilityTypes.X2SpeedSkill => _x2Speed,
            AbilityTypes.SupportDamage => _supportDamage,
            AbilityTypes.SupportSlow => _supportSlow,
            _ => null,
        };

    /// <summary>The tally of one skill or strike.</summary>
    private sealed class Charges(AbilityTypes type)
    {
        public AbilityTypes Type => type;
        public int Stock { get; set; }
        public int Used { get; set; }
        public int Bought { get; set; }
    }
}
