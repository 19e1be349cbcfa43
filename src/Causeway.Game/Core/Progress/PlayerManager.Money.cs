using Causeway.Game.Core.Events;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Core.Progress;

// Nothing here refuses to spend: whoever sells asks IsEnoughMoney first.
public sealed partial class PlayerManager
{
    private const int MinHonestMoney = -10;
    private const int MaxHonestMoney = 500_000;

    public int Money
    {
        get;
        private set
        {
            field = value;
            Saver.Save(Saver.PLAYER_MONEY, value);
            EventManager.Send(new ChangePlayerMoneyEvent(value));
        }
    }

    public void OnBattleWinAdComplete(int money) => ChangeMoney(money, "OnBattleWinAdComplete");

    public void OnDailyReward(int money) => ChangeMoney(money, "OnDailyReward");

    public void OnPushReward(int money) => ChangeMoney(money, "OnPushReward");

    public void OnReviewReward(int money) => ChangeMoney(money, "OnReviewReward");

    public void OnIapBonus(int money) => ChangeMoney(money, "OnIapBonus");

    /// <param name="data">What was bought, for analytics.</param>
    public void OnBonusMenuItemBuyed(int price, string data) => ChangeMoney(-price, data);

    public void OnTowerAdditionalBonusBuyed(int price) => ChangeMoney(-price, "OnTowerAdditionalBonusBuyed");

    public void OnResetEnergyBuyed(int price) => ChangeMoney(-price, "OnResetEnergyBuyed");

    public void AddMoneyByCheats(int value) => Money = Sum(Money, value);

    public bool IsEnoughMoney(int price) => Money >= price;

    /// <summary>Announces how much is missing, and offers the shop.</summary>
    /// <param name="data">What the money was wanted for, for analytics.</param>
    public void NoEnoughMoneyEvent(int price, string data)
    {
        var missing = price - Money;
        EventManager.Send(new NotEnoughPlayerMoneyEvent(missing));
        _popupManager.ShowGoShopPopup(data, missing);
    }

    /// <summary>The money is more, or less, than play can bring about. Every such answer is reported.</summary>
    public bool IsPlayerCheater()
    {
        if (Money is >= MinHonestMoney and <= MaxHonestMoney)
            return false;

        _analyticsManager.CheatDetected();
        return true;
    }

    private void ChangeMoney(int amount, string source)
    {
        Money = Sum(Money, amount);
        _analyticsManager.PlayerMoney(amount, source);
    }
}
