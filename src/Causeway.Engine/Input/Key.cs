/*
 * Keys an InputEvent can carry; None, the zero value, means none.
 */
namespace Causeway.Engine.Input;

public enum Key
{
    None,

    /// <summary>Escape.</summary>
    Back,
    Enter,
    Backspace,
}
