namespace Causeway.Game.Meta.Daily;

// PENDING
public sealed class DailyBonusButton : Element
{
    public void OnDailyBonus() { }

    public void OnTimeElementUpdate(long timeRemaining) { }
}
