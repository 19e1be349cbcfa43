// PENDING
namespace Causeway.Game.Meta.Shop;

public sealed class SpecialOffersManager : Node
{
    public void OnBattleLoaded() { }
}
