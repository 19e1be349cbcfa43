using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Settings;

/// <summary>Asks before the game quits.</summary>
public sealed partial class ExitGamePopup : Popup
{
    protected override void OnCreate()
    {
        _yes.Clicked += App.Quit;
        CloseOn(_no, _close, _closeLayer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OpenTween();
    }
}
