namespace Causeway.Game.Battle.Landscapes;

/// <summary>A quad that never changes, in view units.</summary>
/// <param name="Foot">The height in the view at which it stands, by which it sorts among the units.</param>
internal readonly record struct Stamp(Texture Texture, Quad Quad, float Foot = 0)
{
    public static Stamp Of(Sprite sprite, Vector2 position, float scale, Color tint)
    {
        var foot = Isometry.Project(position);
        var toView = Matrix3x2.CreateScale(scale) with { Translation = foot };
        return new Stamp(sprite.Texture, Quad.Of(sprite.Trimmed, sprite.Uv, toView, tint.Pack()), foot.Y);
    }
}
