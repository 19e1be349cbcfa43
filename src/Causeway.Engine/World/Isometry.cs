namespace Causeway.Engine.World;

/// <summary>
/// The battlefield is a plane turned 45 degrees and tilted 60. The view is that plane as the camera sees it, in units
/// of the same length, y up. Heading 0 points up and right, and a circle on the ground is a 2:1 ellipse.
/// </summary>
public static class Isometry
{
    private const float Across = 0.70710678f;
    private const float Along = Across / 2;

    public static Matrix3x2 PlaneToView => new(Across, Along, -Across, Along, 0, 0);

    public static Vector2 Project(Vector2 plane) => new(Across * (plane.X - plane.Y), Along * (plane.X + plane.Y));

    public static Vector2 Unproject(Vector2 view) => new Vector2(view.X + 2 * view.Y, 2 * view.Y - view.X) * Across;

    /// <summary>The offset on the plane that looks like rising straight up by so many view units.</summary>
    public static Vector2 Up(float height) => Unproject(new Vector2(0, height));
}
