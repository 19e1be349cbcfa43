namespace Causeway.Engine.Input;

/// <summary>Takes presses. The release goes to what took the press, wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPointerDown() { }

    /// <summary>Also comes early, when the press turns into a drag of something else.</summary>
    void OnPointerUp() { }

    /// <summary>Follows the release, if the pointer is still over the object.</summary>
    void OnPointerClick() { }
}

/// <summary>Takes a press on it or on anything inside it, once the pointer has moved beyond the drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag();

    /// <param name="delta">Layout pixels moved since the last call.</param>
    void OnDrag(Vector2 delta);

    void OnEndDrag();
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}
