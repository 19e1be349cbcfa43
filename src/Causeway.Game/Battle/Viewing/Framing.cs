namespace Causeway.Game.Battle.Viewing;

/// <summary>How a level is first seen and how far the camera may roam, in view units.</summary>
/// <param name="Size">Half the height of the opening view.</param>
public readonly record struct Framing(Vector2 Center, float Size, Rect Bounds)
{
    /// <summary>The share of the screen's height, from the bottom, that the tower menu can cover.</summary>
    public const float TowerMenuShare = 0.28f;

    /// <summary>The bounds are at least this many times the opening view, so that there is always room to pan.</summary>
    private const float Roaming = 1.15f;

    /// <summary>The part of the screen that the HUD leaves free, in layout pixels.</summary>
    private static readonly Rect Stage = new(40, 110, 1840, 880);

    /// <summary>Frames a level's things clear of the HUD, and what is clicked clear of the tower menu.</summary>
    /// <param name="things">What must be seen at the opening.</param>
    /// <param name="lowestControl">The lowest edge of anything to be clicked.</param>
    public static Framing Around(Rect things, float lowestControl)
    {
        var menuTop = TowerMenuShare * Screen.Layout.Height;
        var toFitThings = MathF.Max(things.Width / Stage.Width, things.Height / Stage.Height);
        var toFitControls = (things.Max.Y - lowestControl) / (Stage.Max.Y - menuTop);
        var size = MathF.Max(
            MathF.Max(toFitThings, toFitControls) * Screen.Layout.Height / 2,
            CameraController.MinZoom
        );
        var unitsPerPixel = 2 * size / Screen.Layout.Height;
        var center = things.Center + (Screen.Layout.Center - Stage.Center) * unitsPerPixel;
        center.Y = MathF.Min(center.Y, lowestControl + (Screen.Layout.Center.Y - menuTop) * unitsPerPixel);

        // Fully zoomed out, the menu's share of the view must still fit between that edge and the bounds' bottom.
        var (depth, menu) = (center.Y - lowestControl, 2 * TowerMenuShare);
        var needed = MathF.Min(depth / (1 - menu), depth + menu * CameraController.MaxZoom);
        var halfHeight = MathF.Max(size * Roaming, needed);
        return new Framing(center, size, Rect.Around(center, new Vector2(Camera.Aspect, 1) * (2 * halfHeight)));
    }

    /// <summary>At every zoom, the camera can bring this height of the view above the tower menu.</summary>
    public bool Reveals(float height) =>
        height - Bounds.Y + 0.01f >= 2 * TowerMenuShare * MathF.Min(Bounds.Height / 2, CameraController.MaxZoom);
}
