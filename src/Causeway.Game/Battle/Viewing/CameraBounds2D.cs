namespace Causeway.Game.Battle.Viewing;

/// <summary>The rectangle of the view that the camera never looks beyond.</summary>
public sealed class CameraBounds2D(Rect bounds)
{
    private Camera _camera = null!;

    /// <summary>The largest orthographic size whose view fits the rectangle.</summary>
    public float MaxSize { get; } = MathF.Min(bounds.Width / (2 * Camera.Aspect), bounds.Height / 2);

    public void Initialize(Camera camera)
    {
        _camera = camera;
        ClampBounds();
    }

    public void ClampBounds()
    {
        var half = new Vector2(Camera.Aspect, 1) * _camera.OrthographicSize;
        var (min, max, center) = (bounds.Min + half, bounds.Max - half, _camera.Center);
        _camera.Center = new Vector2(Clamp(center.X, min.X, max.X), Clamp(center.Y, min.Y, max.Y));
    }

    // The limits cross when the view is wider than the rectangle; the lower one holds then.
    private static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));
}
