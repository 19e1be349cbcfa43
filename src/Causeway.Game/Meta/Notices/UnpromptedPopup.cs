using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Notices;

/// <summary>A popup that can come up at any moment, so its buttons answer even while the tutorial points elsewhere.</summary>
public abstract class UnpromptedPopup : Popup
{
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in FindAll<GameButton>())
            button.IsIgnoreTutorial = true;
        OpenTween();
    }
}
