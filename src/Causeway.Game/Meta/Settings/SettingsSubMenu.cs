// PENDING
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Settings;

public sealed class SettingsSubMenu() : SubMenu("menu.settings")
{
    protected override Element Layout() => Group();
}
