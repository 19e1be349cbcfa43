// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Cheats;

public sealed class CheatsPopup : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);
}
