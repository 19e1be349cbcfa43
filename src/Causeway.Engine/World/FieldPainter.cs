using Causeway.Engine.UI;

namespace Causeway.Engine.World;

/// <summary>Gathers what the camera sees of a scene and hands it on in the order of layers and depth.</summary>
public sealed class FieldPainter
{
    private const int IndexBits = 24;
    private const float DepthSteps = 256;
    private const long FarthestDepth = 1 << 22;

    private readonly List<(Texture Texture, Quad Quad)> _items = new(8192);
    private readonly List<long>[] _layers = [.. Enum.GetValues<Layer>().Select(_ => new List<long>(2048))];
    private Matrix3x2 _viewToViewport;
    private Rect _viewport;

    // The backdrop is laid out for where the camera stood when it last had to be, and reaches past the viewport.
    private Matrix3x2 _anchor;
    private Vector2 _anchorSize;
    private Vector2 _margin;
    private Rect _backdropReach;

    /// <summary>The part of the view that is on screen, for things that skip their own hidden pieces.</summary>
    public Rect Visible { get; private set; }

    /// <param name="depthBias">View units by which it counts as nearer than its place says.</param>
    public void Draw(Sprite sprite, in Pose pose, Stance stance, uint color, Layer layer, float depthBias = 0)
    {
        var foot = Isometry.Project(pose.Position);
        var toView = Matrix3x2.CreateScale(pose.Scale);
        if (stance == Stance.Aimed)
            toView *= Turn(Vector2.Normalize(Isometry.Project(Angles.Direction(pose.Rotation))));
        else if (pose.Rotation != 0)
            toView *= Turn(Angles.Direction(pose.Rotation));
        if (stance == Stance.Flat)
            toView *= Isometry.PlaneToView;
        toView.Translation = foot;

        var quad = Quad.Of(sprite.Trimmed, sprite.Uv, toView * _viewToViewport, color);
        Add(sprite.Texture, quad, layer, foot.Y - depthBias);
    }

    /// <summary>Stretches a part of a texture between four points of the view, clockwise from its top left corner.</summary>
    public void Draw(Texture texture, Rect uv, Vector2 a, Vector2 b, Vector2 c, Vector2 d, uint color, Layer layer) =>
        Add(texture, Quad.Of(ToViewport(a), ToViewport(b), ToViewport(c), ToViewport(d), uv, color), layer, a.Y);

    /// <summary>Draws a quad whose corners are points of the view, sorted as if it stood at the height <paramref name="foot"/>.</summary>
    public void Draw(Texture texture, in Quad quad, Layer layer, float foot) =>
        Add(texture, quad.Transformed(_viewToViewport), layer, foot);

    /// <summary>As the plain one, with the corners' colours multiplied by a packed one.</summary>
    public void Draw(Texture texture, in Quad quad, uint tint, Layer layer, float foot)
    {
        // Most of a field lies off screen, and its tint would be worked out for nothing.
        var inViewport = quad.Transformed(_viewToViewport);
        if (Reaches(inViewport, layer))
            Keep(texture, inViewport.Tinted(tint), layer, foot);
    }

    internal void Paint(Node scene, Camera camera, Screen screen, DrawList into)
    {
        // Whole pixels, so that a pan moves every pixel of the field by whole pixels, and its ground can be copied.
        _viewToViewport = camera.ViewToLayout * screen.LayoutToViewport;
        _viewToViewport.Translation = Round(_viewToViewport.Translation);
        _viewport = new Rect(Vector2.Zero, screen.Viewport.Size);
        var corner = Anchor();
        _backdropReach = new Rect(-corner, _viewport.Size + 2 * _margin);
        Visible = camera.Visible;
        Walk(scene, Pose.Identity);

        into.Clip = _viewport;
        into.Backdrop.Clip = new Rect(Vector2.Zero, _backdropReach.Size);
        var items = CollectionsMarshal.AsSpan(_items);
        for (var layer = 0; layer < _layers.Length; layer++)
        {
            var keys = CollectionsMarshal.AsSpan(_layers[layer]);
            if (SortsByDepth((Layer)layer))
                keys.Sort();
            foreach (var key in keys)
            {
                ref var item = ref items[(int)(key & ((1 << IndexBits) - 1))];
                if (!IsBackdrop((Layer)layer))
                    into.Add(item.Texture, item.Quad);
                else
                {
                    if (item.Quad.Touches(_viewport))
                        into.Add(item.Texture, item.Quad);
                    into.Backdrop.Add(item.Texture, item.Quad.Moved(corner));
                }
            }
            _layers[layer].Clear();
            if (IsBackdrop((Layer)layer))
                into.BackdropQuads = into.Quads.Length;
        }
        (into.BackdropCorner, into.BackdropSize) = (corner, _backdropReach.Size);
        _items.Clear();
    }

    private static bool IsBackdrop(Layer layer) => layer is Layer.Ground or Layer.Paving;

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    /// <summary>
    /// Lays the backdrop out anew when the camera zooms, the viewport changes its size, or a pan outruns the margin.
    /// </summary>
    /// <returns>The backdrop's pixel at the viewport's top left corner.</returns>
    private Vector2 Anchor()
    {
        var (now, was) = (_viewToViewport, _anchor);
        var corner = _margin + was.Translation - now.Translation;
        var isPan = (now.M11, now.M12, now.M21, now.M22) == (was.M11, was.M12, was.M21, was.M22);
        if (
            isPan
            && _anchorSize == _viewport.Size
            && corner.X >= 0
            && corner.Y >= 0
            && corner.X <= 2 * _margin.X
            && corner.Y <= 2 * _margin.Y
        )
            return corner;

        (_anchor, _anchorSize) = (now, _viewport.Size);
        _margin = Round(_viewport.Size / 4);
        return _margin;
    }

    private static bool SortsByDepth(Layer layer) => layer is Layer.Standing or Layer.Air;

    private static Matrix3x2 Turn(Vector2 direction) => new(direction.X, direction.Y, -direction.Y, direction.X, 0, 0);

    private Vector2 ToViewport(Vector2 view) => Vector2.Transform(view, _viewToViewport);

    private void Walk(Node parent, in Pose parentPose)
    {
        foreach (var node in parent.Children)
        {
            if (!node.IsActiveInTree || node is Element)
                continue;

            var pose = parentPose.Then(node);
            node.Draw(this, pose);
            if (!node.Children.IsEmpty)
                Walk(node, pose);
        }
    }

    private bool Reaches(in Quad quad, Layer layer) => quad.Touches(IsBackdrop(layer) ? _backdropReach : _viewport);

    private void Add(Texture texture, in Quad quad, Layer layer, float height)
    {
        if (Reaches(quad, layer))
            Keep(texture, quad, layer, height);
    }

    // One number sorts by depth first and keeps the tree's order among equals.
    private void Keep(Texture texture, in Quad quad, Layer layer, float height)
    {
        var depth = SortsByDepth(layer) ? FarthestDepth - (long)(height * DepthSteps) : 0;
        _layers[(int)layer].Add(depth << IndexBits | (uint)_items.Count);
        _items.Add((texture, quad));
    }
}
