using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Causeway.Desktop.Windowing;

/// <summary>SDL's union of all events, with the fields that the game reads. Which are valid follows from the kind.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)]
    public Kinds Kind;

    /// <summary>For a message of the system's own: where it is, until the watch that is given it returns.</summary>
    [FieldOffset(8)]
    public nint Message;

    [FieldOffset(12)]
    public WindowChanges WindowChange;

    [FieldOffset(12)]
    public Utf8Text Text;

    [FieldOffset(13)]
    public byte Repeat;

    [FieldOffset(16)]
    public byte Button;

    [FieldOffset(20)]
    public Keys Key;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;

    [FieldOffset(32)]
    public float Notches;

    public enum Kinds
    {
        Window = 0x200,
        SystemMessage = 0x201,
        KeyDown = 0x300,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChanges : byte
    {
        Shown = 1,
        Minimised = 7,
        Maximised = 8,
        Restored = 9,
        PointerLeft = 11,
        FocusGained = 12,
        FocusLost = 13,
    }

    public enum Keys
    {
        Backspace = 8,
        Return = 13,
        Escape = 27,
        F11 = 0x40000044,
        KeypadEnter = 0x40000058,
    }

    [InlineArray(32)]
    public struct Utf8Text
    {
        private byte _first;
    }
}
