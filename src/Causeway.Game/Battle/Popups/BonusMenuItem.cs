// PENDING
namespace Causeway.Game.Battle.Popups;

public sealed class BonusMenuItem
{
    public void UpdateValues(int bonusNum, int price, int count) { }
}
