namespace Causeway.Engine.World;

/// <summary>A band through points of the object's own space. The sprite gives its cross-section.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = [];

    /// <summary>In view units, the same in every direction and whatever the object's scale.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Joins the last point to the first.</summary>
    public bool IsClosed { get; set; }

    private protected override void Draw(FieldPainter painter, in Pose pose, Sprite sprite, uint color)
    {
        if (Points.Count < 2 || pose.Scale == Vector2.Zero)
            return;

        var uv = sprite.Uv with { X = sprite.Uv.Center.X, Width = 0 };
        var (from, fromSide) = Joint(0, pose);
        for (var i = 1; i < Points.Count + (IsClosed ? 1 : 0); i++)
        {
            var (to, toSide) = Joint(i, pose);
            painter.Draw(sprite.Texture, uv, from + fromSide, to + toSide, to - toSide, from - fromSide, color, Layer);
            (from, fromSide) = (to, toSide);
        }
    }

    /// <summary>A point in the view, and the step from it to the band's edge, square to the line between its neighbours.</summary>
    private (Vector2 Point, Vector2 Side) Joint(int index, in Pose pose)
    {
        var along = InView(index + 1, pose) - InView(index - 1, pose);
        var length = along.Length();
        return (InView(index, pose), length > 0 ? new Vector2(-along.Y, along.X) * (Width / 2 / length) : default);
    }

    private Vector2 InView(int index, in Pose pose)
    {
        index = IsClosed ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1);
        return Isometry.Project(pose.Apply(Points[index]));
    }
}
