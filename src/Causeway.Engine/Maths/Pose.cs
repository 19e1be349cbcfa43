namespace Causeway.Engine.Maths;

/// <summary>Where an object is on the plane, how it is turned (degrees) and how large it is.</summary>
public readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static Pose Identity => new(Vector2.Zero, 0, Vector2.One);

    /// <summary>Takes a point of the object's own space to the plane.</summary>
    public Vector2 Apply(Vector2 local) => Position + Angles.Rotate(local * Scale, Rotation);

    /// <summary>The pose of a child of the object that has this pose.</summary>
    public Pose Then(Node child) => new(Apply(child.Position), Rotation + child.Rotation, Scale * child.Scale);
}
