// PENDING
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Tutorial;

public sealed class TutorBigMessage : Popup
{
    protected override Element Layout() => Dialog("exit.title");

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    public void Show(string text) { }

    public void ClosePopup() { }
}
