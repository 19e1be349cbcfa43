/*
 * Passes floats, vectors and colours alike as a Vector4 and the target as a plain object, so that
 * tweens need no typed code of their own. A target of the wrong class fails in the cast when its
 * value is read or written, not when the property is built.
 */
namespace Causeway.Engine.Tweens;

/// <summary>Reads and writes up to four numbers of a target. Keep one in a static field to animate without allocating.</summary>
public sealed record TweenProperty(Func<object, Vector4> Get, Action<object, Vector4> Set)
{
    internal static readonly TweenProperty Scale = Of<Node>(n => n.Scale, (n, v) => n.Scale = v);
    internal static readonly TweenProperty Position = Of<Node>(n => n.Position, (n, v) => n.Position = v);
    internal static readonly TweenProperty Rotation = Of<Node>(n => n.Rotation, (n, v) => n.Rotation = v);
    internal static readonly TweenProperty Alpha = Of<IFading>(f => f.Alpha, (f, v) => f.Alpha = v);
    internal static readonly TweenProperty Tint = new(
        target => ((ITinted)target).Color.ToVector(),
        (target, value) => ((ITinted)target).Color = Color.From(value)
    );

    /// <summary>
    /// The number fills all four components; only X is written back.
    /// </summary>
    public static TweenProperty Of<T>(Func<T, float> get, Action<T, float> set) =>
        new(target => new Vector4(get((T)target)), (target, value) => set((T)target, value.X));

    public static TweenProperty Of<T>(Func<T, Vector2> get, Action<T, Vector2> set) =>
        new(target => new Vector4(get((T)target), 0, 0), (target, value) => set((T)target, value.AsVector2()));
}
