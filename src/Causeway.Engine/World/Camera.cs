namespace Causeway.Engine.World;

/// <summary>The orthographic view of the battlefield. Nothing of the field is drawn while no camera is enabled.</summary>
public class Camera : Node
{
    public const float Aspect = 16 / 9f;

    /// <summary>The point of the view (see <see cref="Isometry"/>) in the middle of the screen.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Half the height of the screen, in view units.</summary>
    public float OrthographicSize { get; set; } = 10;

    /// <summary>False hides the field but leaves the camera where it is.</summary>
    public bool IsRendering { get; set; } = true;

    /// <summary>Layout pixels to a view unit.</summary>
    public float Zoom => Screen.Layout.Height / (2 * OrthographicSize);

    /// <summary>The part of the view that is on screen.</summary>
    public Rect Visible => Rect.Around(Center, Screen.Layout.Size / Zoom);

    internal Matrix3x2 ViewToLayout =>
        Matrix3x2.CreateScale(Zoom) with
        {
            Translation = Screen.Layout.Center - Center * Zoom,
        };

    public Vector2 LayoutToView(Vector2 point) => Center + (point - Screen.Layout.Center) / Zoom;

    public Vector2 LayoutToPlane(Vector2 point) => Isometry.Unproject(LayoutToView(point));

    public Vector2 PlaneToLayout(Vector2 point) => Vector2.Transform(Isometry.Project(point), ViewToLayout);

    protected override void OnEnable() => App.Camera = this;

    protected override void OnDisable()
    {
        if (App.Camera == this)
            App.Camera = null;
    }
}
