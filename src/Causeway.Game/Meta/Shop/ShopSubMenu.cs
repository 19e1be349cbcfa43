/*
 * Shows a ShopController as a tab of the main menu, filling the tab with it and passing Init,
 * ShowShop and ShowDaily on.
 */
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Shop;

/// <summary>The main menu's shop tab.</summary>
public sealed class ShopSubMenu() : SubMenu("menu.shop")
{
    private readonly ShopController _shop = new() { IsCloseResetEnergyWhenEnable = true };

    public override void Init() => _shop.Init();

    public void ShowShop() => _shop.Show();

    public void ShowDaily() => _shop.ShowDaily();

    protected override Element Layout() => _shop.Fill();
}
