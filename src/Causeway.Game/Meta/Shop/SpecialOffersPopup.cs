// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Shop;

public sealed class SpecialOffersPopup : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    public void Show(IReadOnlyList<SpecialOfferSetting> offers) { }
}
