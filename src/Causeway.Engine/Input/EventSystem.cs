using Causeway.Engine.UI;

namespace Causeway.Engine.Input;

/// <summary>
/// Turns the pointer into events. The interface is asked first, then the battlefield; an event goes to every handler of
/// its kind on the nearest object, from the one hit upward, that has any.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Layout pixels that a held pointer moves before it drags.</summary>
    public const float DragThreshold = 12;

    private readonly Application _app;
    private Node? _dragged;
    private Vector2 _lastPoint;
    private bool _isDragging;

    internal EventSystem(Application app) => _app = app;

    /// <summary>The object that took the press being held.</summary>
    public Node? Pressed { get; private set; }

    /// <summary>The object that would take a press now.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The object that took the last press, or null when nothing took it.</summary>
    public Node? Selected { get; internal set; }

    /// <summary>The press being held, or the last one, began on the interface.</summary>
    public bool DidPressInterface { get; private set; }

    internal List<HitArea> HitAreas { get; } = [];

    /// <summary>The interface covers this point. An element that <see cref="Element.YieldsToField"/> does not count.</summary>
    public bool IsOverInterface(Vector2 point) => _app.Canvases.HitTest(point) is { YieldsToField: false };

    /// <summary>The element or hit area that a press at this point of the layout would land on.</summary>
    public Node? HitTest(Vector2 point)
    {
        var element = _app.Canvases.HitTest(point);
        return element is { YieldsToField: false } ? element : HitField(point) ?? (Node?)element;
    }

    internal void Dispatch()
    {
        // A button of a scene that has been left would keep all of that scene in memory.
        if (!Selected.Exists())
            Selected = null;

        var input = _app.Input;
        if (_app.SkipsDrawing && !input.IsHeld && !input.WasReleased && input.Wheel == 0)
            return;

        var hit = HitTest(input.Pointer);
        Hovered = FindHandler<IPressHandler>(hit);
        if (input.WasPressed)
            Press(hit, input.Pointer);
        else if (input.IsHeld)
            Drag(input.Pointer);
        else if (input.WasReleased)
            Release();

        if (input.Wheel != 0)
            Send<IWheelHandler, float>(FindHandler<IWheelHandler>(hit), input.Wheel, static (h, n) => h.OnWheel(n));
    }

    private static Node? FindHandler<T>(Node? node)
        where T : class
    {
        while (node is not null && node.Get<T>() is null)
            node = node.Parent;
        return node;
    }

    private static void Send<T>(Node? node, Action<T> call) =>
        Send<T, Action<T>>(node, call, static (handler, call) => call(handler));

    private static void Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> call)
    {
        if (node is not { IsActiveInTree: true, IsGone: false })
            return;

        if (node is T self)
            call(self, argument);
        foreach (var component in node.Components)
        {
            if (component is T handler)
                call(handler, argument);
        }
    }

    private HitArea? HitField(Vector2 point)
    {
        if (_app.Camera is not { IsRendering: true } camera || !Screen.Layout.Contains(point))
            return null;

        var onPlane = camera.LayoutToPlane(point);
        (HitArea? Area, float Distance) nearest = (null, float.MaxValue);
        foreach (var area in HitAreas)
        {
            if (area.DistanceIfInside(onPlane) is { } distance && distance < nearest.Distance)
                nearest = (area, distance);
        }
        return nearest.Area;
    }

    private void Press(Node? hit, Vector2 point)
    {
        (Pressed, Selected, _dragged) = (Hovered, Hovered, FindHandler<IDragHandler>(hit));
        (_lastPoint, _isDragging, DidPressInterface) = (point, false, hit is Element { YieldsToField: false });
        Send<IPressHandler>(Pressed, static handler => handler.OnPointerDown());
    }

    private void Drag(Vector2 point)
    {
        if (_dragged is null || (!_isDragging && Vector2.Distance(point, _lastPoint) < DragThreshold))
            return;

        if (!_isDragging)
        {
            _isDragging = true;
            if (Pressed != _dragged)
                LetGo();
            Send<IDragHandler>(_dragged, static handler => handler.OnBeginDrag());
        }

        if (point != _lastPoint)
            Send<IDragHandler, Vector2>(_dragged, point - _lastPoint, static (handler, delta) => handler.OnDrag(delta));
        _lastPoint = point;
    }

    private void Release()
    {
        var clicked = Pressed == Hovered && !_isDragging ? Pressed : null;
        LetGo();
        Send<IPressHandler>(clicked, static handler => handler.OnPointerClick());
        if (_isDragging)
            Send<IDragHandler>(_dragged, static handler => handler.OnEndDrag());
        (_dragged, _isDragging) = (null, false);
    }

    private void LetGo()
    {
        (var pressed, Pressed) = (Pressed, null);
        Send<IPressHandler>(pressed, static handler => handler.OnPointerUp());
    }
}
