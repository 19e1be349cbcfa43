// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Shop;

public sealed class ShopPopup : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    public void Init() { }

    public void Show(bool isMoneyButtonActive, Action? onClose) { }
}
