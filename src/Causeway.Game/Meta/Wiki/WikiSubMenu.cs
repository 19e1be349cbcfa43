// PENDING
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Wiki;

public sealed class WikiSubMenu() : SubMenu("menu.wiki")
{
    protected override Element Layout() => Group();
}
