// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Battle.Popups;

public sealed class LoseMenu : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    public void Show() { }
}
