namespace Causeway.Game.Battle.Landscapes;

/// <summary>A tree that leans in the wind. Its lean follows from the time, so it has no work to do in a frame.</summary>
public sealed class Tree(Sprite sprite) : Node
{
    /// <summary>How far the crown moves to either side, as a share of its height.</summary>
    private const float Lean = 0.02f;

    private const float RadiansPerSecond = 1.4f;

    // Drawn in two parts that leave out the clear corner over its shadow: woods are most of what a frame has to fill.
    private readonly Quad _crown = Cut(sprite, sprite.Points["notch"], new(sprite.Trimmed.X, sprite.Trimmed.Max.Y));
    private readonly Quad _base = Cut(sprite, sprite.Trimmed.Min, new(sprite.Trimmed.Max.X, sprite.Points["notch"].Y));

    public Color Color { get; set; } = Color.White;

    public float Speed { get; set; } = 1;

    public bool Sways { get; init; }

    protected override void Draw(FieldPainter painter, in Pose pose)
    {
        var foot = Isometry.Project(pose.Position);
        var toView = Matrix3x2.CreateScale(pose.Scale) with { Translation = foot };
        var tint = Color.Pack();
        if (Sways)
            toView.M21 = Lean * MathF.Sin((float)Time.ScaledTime * Speed * RadiansPerSecond + foot.X);
        painter.Draw(sprite.Texture, _crown.Transformed(toView), tint, Layer.Standing, foot.Y);
        painter.Draw(sprite.Texture, _base.Transformed(toView), tint, Layer.Standing, foot.Y);
    }

    private static Quad Cut(Sprite sprite, Vector2 from, Vector2 to) =>
        Quad.Of(
            Rect.Between(from, to),
            Rect.Between(sprite.UvAt(from), sprite.UvAt(to)),
            Matrix3x2.Identity,
            Color.White.Pack()
        );
}
