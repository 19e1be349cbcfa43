namespace Causeway.Engine.World;

/// <summary>One sprite, with its pivot at the object's place.</summary>
public class SpriteRenderer : Renderer
{
    public Stance Stance { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>View units by which it counts as nearer than its place says, in the layers that sort by depth.</summary>
    public float DepthBias { get; set; }

    private protected override void Draw(FieldPainter painter, in Pose pose, Sprite sprite, uint color)
    {
        var flip = new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
        painter.Draw(sprite, pose with { Scale = pose.Scale * flip }, Stance, color, Layer, DepthBias);
    }
}
