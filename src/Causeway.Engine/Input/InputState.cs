namespace Causeway.Engine.Input;

/// <summary>
/// What the player is doing in this frame. A frame takes at most one press, release or key and leaves the rest for the
/// next, so that even the shortest click is seen held for a frame, at the place where it happened.
/// </summary>
public sealed class InputState(Screen screen)
{
    private readonly Queue<InputEvent> _pending = new(256);

    /// <summary>The pointer, in layout pixels. It can be outside the screen.</summary>
    public Vector2 Pointer { get; private set; } = new(-1, -1);

    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>Notches turned in this frame; above 0 is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>The key that went down in this frame.</summary>
    public Key Key { get; private set; }

    /// <summary>The character typed in this frame.</summary>
    public char? Character { get; private set; }

    public void Post(InputEvent input) => _pending.Enqueue(input);

    internal void BeginFrame()
    {
        (WasPressed, WasReleased, Wheel, Key, Character) = (false, false, 0, Key.None, null);
        var hasMoved = false;
        while (_pending.TryPeek(out var input))
        {
            // A drag must be seen at its last place before it ends.
            if (input.Kind == InputEvent.Kinds.Up && hasMoved)
                return;

            _pending.Dequeue();
            Take(input);
            hasMoved |= input.Kind == InputEvent.Kinds.Move;
            if (input.Kind is not (InputEvent.Kinds.Move or InputEvent.Kinds.Wheel))
                return;
        }
    }

    private void Take(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEvent.Kinds.Wheel:
                Wheel += input.Notches;
                return;
            case InputEvent.Kinds.Key:
                Key = input.Key;
                return;
            case InputEvent.Kinds.Character:
                Character = input.Character;
                return;
            case InputEvent.Kinds.Down:
                (WasPressed, IsHeld) = (!IsHeld, true);
                break;
            case InputEvent.Kinds.Up:
                (WasReleased, IsHeld) = (IsHeld, false);
                break;
        }
        Pointer = screen.WindowToLayout(input.Position);
    }
}
