// PENDING
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Lab;

public sealed class LabSubMenu() : SubMenu("menu.lab")
{
    protected override Element Layout() => Group();

    public void UpdateLab() { }
}
