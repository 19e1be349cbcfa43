namespace Causeway.Game.Meta.Daily;

// PENDING
public sealed class DailyBonusMessage : Element
{
    public void OnDailyBonus() { }
}
