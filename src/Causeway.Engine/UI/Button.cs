/*
 * Raises Clicked when Control passes on a click while interactable.
 */
namespace Causeway.Engine.UI;

public class Button : Control
{
    public event Action? Clicked;

    public void RemoveClickHandlers() => Clicked = null;

    private protected override void OnClick() => Clicked?.Invoke();
}
