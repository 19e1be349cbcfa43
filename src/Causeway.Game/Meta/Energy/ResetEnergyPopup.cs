// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Energy;

public sealed class ResetEnergyPopup : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    public void Show(bool showMoney) { }
}
