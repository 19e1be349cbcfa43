namespace Causeway.Game.Core.Widgets;

/// <summary>Fits its element, once, to the part of the screen that nothing covers.</summary>
public sealed class SafeArea(bool topSafe = true, bool bottomSafe = true) : Component
{
    protected override void OnCreate()
    {
        var (element, safeArea) = ((Element)Node, App.Screen.SafeArea);
        if (bottomSafe)
            element.AnchorMin = safeArea.Min / Screen.Layout.Size;
        if (topSafe)
            element.AnchorMax = safeArea.Max / Screen.Layout.Size;
    }
}
