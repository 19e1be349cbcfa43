// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Menu;

public sealed class LevelsComingSoon : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);
}
