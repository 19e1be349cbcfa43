// PENDING
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Shop;

public sealed class ShopSubMenu() : SubMenu("menu.shop")
{
    protected override Element Layout() => Group();

    public void ShowShop() { }

    public void ShowDaily() { }
}
