namespace Causeway.Engine.UI;

/// <summary>
/// A canvas without extent that stands where its parent does on the battlefield, and grows with the camera's zoom.
/// It lies over the field and under every screen.
/// </summary>
public sealed class FieldCanvas : Canvas
{
    /// <summary>Its pixels to a view unit: they are layout pixels at an orthographic size of 10.</summary>
    public const float PixelsPerUnit = 54;

    public FieldCanvas() => SortOrder = -100;

    internal override bool LayOut()
    {
        if (App.Camera is not { IsRendering: true } camera)
            return false;

        var toScreen = Matrix3x2.CreateScale(camera.Zoom / PixelsPerUnit);
        toScreen.Translation = camera.PlaneToLayout(Parent!.WorldPosition);
        PlaceByAnchors(default, toScreen, 1, Screen.Layout);
        return true;
    }
}
