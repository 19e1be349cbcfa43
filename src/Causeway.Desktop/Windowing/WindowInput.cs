/*
 * Turns SDL events into the engine's input events, pauses and focus changes. GameHost.Update
 * passes each queued event to Take, in order and before the frame runs, so the engine sees them as
 * they happened. Pointer positions are converted to pixels on the way, and F11 goes straight to
 * the window without reaching the engine. Kinds that Take does not list are dropped.
 */
using System.Text;
using Causeway.Engine;
using Causeway.Engine.Input;
using static Causeway.Desktop.Windowing.SdlEvent;

namespace Causeway.Desktop.Windowing;

/// <summary>Tells the engine what the player did with the mouse, the keys and the window.</summary>
internal sealed class WindowInput(Application app, NativeWindow window)
{
    /// <summary>
    /// Pixels count from 0, so this lies off the picture and the pointer rests on nothing.
    /// </summary>
    private static readonly Vector2 Outside = new(-1, -1);

    private bool _isButtonDown;

    public void Take(in SdlEvent raised)
    {
        switch (raised.Kind)
        {
            case Kinds.MouseMotion:
                app.Input.Post(InputEvent.Move(window.ToPixels(raised.X, raised.Y)));
                break;
            // The condition covers both kinds, so other buttons neither post anything nor change
            // _isButtonDown.
            case Kinds.MouseButtonDown or Kinds.MouseButtonUp when raised.Button == LeftButton:
                var place = window.ToPixels(raised.X, raised.Y);
                _isButtonDown = raised.Kind == Kinds.MouseButtonDown;
                app.Input.Post(_isButtonDown ? InputEvent.Down(place) : InputEvent.Up(place));
                break;
            case Kinds.MouseWheel:
                app.Input.Post(InputEvent.Wheel(raised.Notches));
                break;
            // A held key counts once, but a held Backspace goes on erasing.
            case Kinds.KeyDown when raised.Repeat == 0 || raised.Key == Keys.Backspace:
                Press(raised.Key);
                break;
            case Kinds.TextInput:
                Type(raised.Text);
                break;
            case Kinds.Window:
                Change(raised.WindowChange);
                break;
        }
    }

    private void Press(Keys key)
    {
        switch (key)
        {
            case Keys.Escape:
                app.Input.Post(InputEvent.Press(Key.Back));
                break;
            case Keys.Return or Keys.KeypadEnter:
                app.Input.Post(InputEvent.Press(Key.Enter));
                break;
            case Keys.Backspace:
                app.Input.Post(InputEvent.Press(Key.Backspace));
                break;
            case Keys.F11:
                window.ToggleFullScreen();
                break;
        }
    }

    private void Type(ReadOnlySpan<byte> text)
    {
        // The text ends at its first zero byte, and what follows is not part of it. Events carry
        // UTF-16 units: the two bytes of "é" post one, the four of an emoji post two.
        foreach (var character in Encoding.UTF8.GetString(text[..text.IndexOf((byte)0)]))
            app.Input.Post(InputEvent.Type(character));
    }

    private void Change(WindowChanges change)
    {
        switch (change)
        {
            case WindowChanges.Minimised:
                app.SetPaused(true);
                break;
            // A minimised window can come back straight to maximised, so that ends the pause as
            // well.
            case WindowChanges.Restored or WindowChanges.Maximised or WindowChanges.Shown:
                app.SetPaused(false);
                break;
            case WindowChanges.FocusGained or WindowChanges.FocusLost:
                app.SetFocus(change == WindowChanges.FocusGained);
                break;
            // During a drag the leave is ignored, or the drag would jump to Outside.
            case WindowChanges.PointerLeft when !_isButtonDown:
                app.Input.Post(InputEvent.Move(Outside));
                break;
        }
    }
}
