namespace Causeway.Engine.UI;

/// <summary>
/// A rectangle of a screen, in layout pixels, y up. Its anchors are shares of the parent's rectangle; its pivot is
/// <see cref="Node.Position"/> away from them, and is what it scales and turns about. Children lie over each other.
/// </summary>
public class Element : Node
{
    // Rows and columns measure each child several times, at two widths, which would multiply with every level of nesting.
    private Measurement _lastMeasured;
    private Measurement _measuredBefore;

    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>
    /// On an axis whose anchors meet, the size, where 0 fits the content. On an axis whose anchors are apart, what is
    /// added to the span between them.
    /// </summary>
    public Vector2 Size { get; set; }

    /// <summary>Room kept between its edges and its children.</summary>
    public Insets Padding { get; set; }

    /// <summary>In a row or column, its share of the spare room; 0 takes only its own size.</summary>
    public float Flex { get; set; }

    /// <summary>Placed by its anchors in the parent's whole rectangle, whatever the parent is, and never counted as content.</summary>
    public bool IsFloating { get; set; }

    public LayoutDirection LayoutDirection { get; set; }

    /// <summary>Left and right have changed places inside it, as last laid out; see <see cref="LayoutDirection"/>.</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>Cuts its children off at its edges, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>The pointer stops here. Off for all but controls and scroll views, unless set.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Catches the pointer only where no <see cref="HitArea"/> of the battlefield does.</summary>
    public bool YieldsToField { get; set; }

    /// <summary>Its rectangle around its pivot, as last laid out.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>From its own space to the screen's layout pixels, as last laid out.</summary>
    public Matrix3x2 ToScreen { get; private set; }

    /// <summary>The box around it on the screen, as last laid out.</summary>
    public Rect ScreenBounds =>
        Rect.Between(Vector2.Transform(Bounds.Min, ToScreen), Vector2.Transform(Bounds.Max, ToScreen));

    /// <summary>The product of the canvas groups' alphas down to here, as last laid out.</summary>
    public float Opacity { get; private set; }

    /// <summary>The part of the screen that the clipping elements above leave it.</summary>
    public Rect Clip { get; private set; }

    private protected virtual float GroupAlpha => 1;

    /// <summary>Lays its whole screen out now, for code that needs <see cref="Bounds"/> before the frame's own layout.</summary>
    public void ForceLayout() => App.Canvases.Layout();

    /// <summary>Moves it under another parent and leaves it where it is on the screen.</summary>
    public void ReparentInPlace(Element parent)
    {
        ForceLayout();
        var place = ToScreen.Translation;
        parent.Add(this);
        ForceLayout();
        if (Matrix3x2.Invert(parent.ToScreen, out var toParent))
            Position += Vector2.TransformNormal(place - ToScreen.Translation, toParent);
    }

    /// <summary>The size it would like, when no more than so much width is to be had.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        if (HasOwnSize(0) && HasOwnSize(1))
            return Size;

        var pass = App.Canvases.Pass;
        if (!_lastMeasured.Answers(pass, maxWidth))
        {
            var next = _measuredBefore.Answers(pass, maxWidth)
                ? _measuredBefore
                : new(pass, maxWidth, MeasureAnew(maxWidth));
            (_measuredBefore, _lastMeasured) = (_lastMeasured, next);
        }
        return _lastMeasured.Size;
    }

    private Vector2 MeasureAnew(float maxWidth)
    {
        var inset = new Vector2(IsStretched(0) ? -Size.X : 0, IsStretched(1) ? -Size.Y : 0) + Padding.Total;
        var wanted = MeasureContent((HasOwnSize(0) ? Size.X : maxWidth) - inset.X) + inset;
        return new Vector2(HasOwnSize(0) ? Size.X : wanted.X, HasOwnSize(1) ? Size.Y : wanted.Y);
    }

    internal bool HasOwnSize(int axis) => Size[axis] > 0 && !IsStretched(axis);

    /// <summary>Places it by its anchors in an area of the parent's space.</summary>
    internal void PlaceByAnchors(Rect area, in Matrix3x2 parentToScreen, float opacity, Rect clip)
    {
        var span = (AnchorMax - AnchorMin) * area.Size;
        var size = span + Size;
        if (FitsContent(0) || FitsContent(1))
        {
            var wanted = Measure(IsStretched(0) ? span.X : area.Width);
            if (MayBeSqueezed && !IsFloating && area.Width > 0)
                wanted.X = MathF.Min(wanted.X, area.Width);
            size.X = FitsContent(0) ? wanted.X : size.X;
            size.Y = FitsContent(1) ? wanted.Y : size.Y;
        }
        Place(area.Min + AnchorMin * area.Size + span * Pivot, size, parentToScreen, opacity, clip);
    }

    /// <summary>Places it in a slot of its parent's space, from which <see cref="Node.Position"/> still moves it.</summary>
    internal void PlaceInSlot(Rect slot, Element parent) =>
        Place(slot.Min + slot.Size * Pivot, slot.Size, parent.ToScreen, parent.Opacity, parent.ChildClip);

    /// <summary>Draws this element alone, under its children.</summary>
    protected internal virtual void Paint(ElementPainter painter) { }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in Content)
            size = Vector2.Max(size, child.Measure(maxWidth));
        return size;
    }

    /// <summary>Places <see cref="Content"/> inside the padding.</summary>
    private protected virtual void Arrange(Rect area)
    {
        foreach (var child in Content)
            child.PlaceByAnchors(area, ToScreen, Opacity, ChildClip);
    }

    /// <summary>Can make do with less width than it asks for, as a text can by shrinking.</summary>
    private protected virtual bool MayBeSqueezed => false;

    /// <summary>The children that take part in its layout.</summary>
    private protected ContentEnumerator Content => new(Children);

    private Rect ChildClip => Clips ? Clip.Intersect(ScreenBounds) : Clip;

    private protected bool IsStretched(int axis) => AnchorMin[axis] != AnchorMax[axis];

    private bool FitsContent(int axis) => Size[axis] == 0 && !IsStretched(axis);

    private void Place(Vector2 pivotPoint, Vector2 size, in Matrix3x2 parentToScreen, float opacity, Rect clip)
    {
        var (place, pivot, rotation) = (pivotPoint + Position, Pivot, Rotation);
        IsMirrored = LayoutDirection == LayoutDirection.Reading && App.Localization.IsRightToLeft;
        if (Parent is Element { IsMirrored: true } parent)
        {
            (place.X, pivot.X, rotation) = (2 * parent.Bounds.Center.X - place.X, 1 - pivot.X, -rotation);
            IsMirrored |= LayoutDirection == LayoutDirection.Inherited;
        }

        var toParent = Matrix3x2.CreateScale(Scale);
        if (rotation != 0)
            toParent *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        toParent.Translation = place;

        (Bounds, ToScreen) = (new Rect(-pivot * size, size), toParent * parentToScreen);
        (Opacity, Clip) = (opacity * GroupAlpha, clip);

        Arrange(Padding.Shrink(Bounds));
        foreach (var node in Children)
        {
            if (node is Element { Active: true, IsFloating: true } child)
                child.PlaceByAnchors(Bounds, ToScreen, Opacity, ChildClip);
        }
    }

    private readonly record struct Measurement(int Pass, float MaxWidth, Vector2 Size)
    {
        public bool Answers(int pass, float maxWidth) => Pass == pass && MaxWidth == maxWidth;
    }

    private protected ref struct ContentEnumerator(ReadOnlySpan<Node> children)
    {
        private readonly ReadOnlySpan<Node> _children = children;
        private int _index = -1;

        public readonly Element Current => (Element)_children[_index];

        public readonly ContentEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < _children.Length)
            {
                if (_children[_index] is Element { Active: true, IsFloating: false })
                    return true;
            }
            return false;
        }
    }
}
