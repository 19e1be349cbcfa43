namespace Causeway.Game.Battle.Landscapes;

/// <summary>A tree that leans in the wind. Its lean follows from the time, so it has no work to do in a frame.</summary>
public sealed class Tree(Sprite sprite) : Node
{
    /// <summary>How far the crown moves to either side, as a share of its height.</summary>
    private const float Lean = 0.02f;

    private const float RadiansPerSecond = 1.4f;

    public Color Color { get; set; } = Color.White;

    public float Speed { get; set; } = 1;

    public bool Sways { get; init; }

    protected override void Draw(FieldPainter painter, in Pose pose)
    {
        var foot = Isometry.Project(pose.Position);
        var toView = Matrix3x2.CreateScale(pose.Scale) with { Translation = foot };
        if (Sways)
            toView.M21 = Lean * MathF.Sin((float)Time.ScaledTime * Speed * RadiansPerSecond + foot.X);
        painter.Draw(sprite.Texture, Quad.Of(sprite.Trimmed, sprite.Uv, toView, Color.Pack()), Layer.Standing, foot.Y);
    }
}
