namespace Causeway.Engine.Input;

/// <summary>One thing that the player did. Positions are window pixels, y down; the pointer is the left button.</summary>
public readonly record struct InputEvent(
    InputEvent.Kinds Kind,
    Vector2 Position = default,
    float Notches = 0,
    Key Key = default,
    char Character = default
)
{
    public enum Kinds
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Character,
    }

    public static InputEvent Move(Vector2 position) => new(Kinds.Move, position);

    public static InputEvent Down(Vector2 position) => new(Kinds.Down, position);

    public static InputEvent Up(Vector2 position) => new(Kinds.Up, position);

    /// <param name="notches">Above 0 when the wheel is turned away from the player.</param>
    public static InputEvent Wheel(float notches) => new(Kinds.Wheel, Notches: notches);

    public static InputEvent Press(Key key) => new(Kinds.Key, Key: key);

    public static InputEvent Type(char character) => new(Kinds.Character, Character: character);
}
