// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Notices;

public sealed class PushRewardPopup : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    public void Set(int reward) { }
}
