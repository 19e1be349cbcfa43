// PENDING
using Causeway.Game.Battle.Towers;

namespace Causeway.Game.Battle.TowerMenus;

public sealed class TowerMenu : View
{
    protected override Element Layout() => Group();

    public void OnMoneyChange() { }

    public void SetTowerToTile(TowerParameters parameters) { }

    public void OnTilePointer(bool isDown) { }
}
