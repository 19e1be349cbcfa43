/*
 * Keeps the enabled canvases and, from each Layout, a list of those to show, sorted back to front.
 * Paint walks that list forwards and HitTest backwards, so the pointer finds what is drawn on top.
 * Both rely on the places, clips and opacities that the last Layout stored in the elements.
 */
namespace Causeway.Engine.UI;

/// <summary>Lays out, paints and hit-tests the enabled canvases.</summary>
internal sealed class CanvasStack(Application app)
{
    private readonly List<Canvas> _enabled = new(128);
    private readonly List<Canvas> _backToFront = new(128);
    private readonly ElementPainter _painter = new(app);

    /// <summary>Counts the layouts. Nothing changes during one, so what is measured in it holds to its end.</summary>
    public int Pass { get; private set; }

    public void Add(Canvas canvas) => _enabled.Add(canvas);

    public void Remove(Canvas canvas) => _enabled.Remove(canvas);

    public void Layout()
    {
        // Raised before any canvas is laid out, since elements reuse their measurements while the
        // number stays the same.
        Pass++;
        _backToFront.Clear();
        foreach (var canvas in _enabled)
        {
            // A nested canvas is placed by its parent, so it joins the list only when it is sorted
            // by itself.
            if (!(canvas.IsRoot ? canvas.LayOut() : canvas.OverridesSorting))
                continue;

            var index = _backToFront.Count;
            // An equal order stops the search, so a 0 added to 0, 5 lands between them.
            while (index > 0 && _backToFront[index - 1].SortOrder > canvas.SortOrder)
                index--;
            _backToFront.Insert(index, canvas);
        }
    }

    public void Paint()
    {
        foreach (var canvas in _backToFront)
            Paint(canvas);
    }

    public Element? HitTest(Vector2 point)
    {
        if (app.SkipsDrawing)
            Layout();

        for (var i = _backToFront.Count - 1; i >= 0; i--)
        {
            if (HitTest(_backToFront[i], point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// A canvas that overrides sorting has its own place in the list; walking into it from its
    /// parent would paint it twice.
    /// </summary>
    private static bool IsInSameLayer(Element child) => child is not Canvas { OverridesSorting: true };

    private static Element? HitTest(Element element, Vector2 point)
    {
        if (!element.IsActiveInTree || element is CanvasGroup { BlocksPointer: false })
            return null;

        var children = element is CanvasGroup { Alpha: <= 0 } ? default : element.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (children[i] is Element child && IsInSameLayer(child) && HitTest(child, point) is { } hit)
                return hit;
        }

        // Comes after the children, which lie above it. The point is taken into the element's own
        // space, so a turned element is hit only within its real edges.
        var isInside =
            element.CatchesPointer
            && element.Clip.Contains(point)
            && Matrix3x2.Invert(element.ToScreen, out var toLocal)
            && element.Bounds.Contains(Vector2.Transform(point, toLocal));
        return isInside ? element : null;
    }

    private void Paint(Element element)
    {
        // Opacity includes the groups above, so zero here hides the whole subtree.
        if (element.Opacity <= 0 || element.ToScreen.GetDeterminant() == 0)
            return;

        _painter.Begin(element);
        element.Paint(_painter);
        foreach (var node in element.Children)
        {
            if (node is Element { IsActiveInTree: true } child && IsInSameLayer(child))
                Paint(child);
        }
    }
}
