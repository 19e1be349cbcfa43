using System.Runtime.InteropServices;

namespace Causeway.Desktop.Windowing;

/// <summary>The few calls into Xlib, the library under SDL on an X display, that SDL does not make on our behalf.</summary>
internal static unsafe partial class X11
{
    public const byte BadWindow = 3;
    public const byte BadDrawable = 9;
    public const int DestroyNotify = 17;
    public const int UnmapNotify = 18;

    public const string Library = "libX11.so.6";

    /// <summary>Lets the process go on after the connection is lost. Xlib before version 1.7 cannot.</summary>
    /// <returns>Whether it could.</returns>
    public static bool TrySetIOErrorExitHandler(nint display, delegate* unmanaged[Cdecl]<nint, nint, void> handler)
    {
        if (
            !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var function)
        )
            return false;

        ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, nint, void>, nint, void>)function)(
            display,
            handler,
            0
        );
        return true;
    }

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    public static partial nint SetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    public static partial nint SetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Library, EntryPoint = "XDefaultScreen")]
    public static partial int DefaultScreen(nint display);

    [LibraryImport(Library, EntryPoint = "XDisplayString")]
    public static partial nint DisplayString(nint display);

    [LibraryImport(Library, EntryPoint = "XPutBackEvent")]
    public static partial int PutBackEvent(nint display, in Event raised);

    /// <summary>The first fields that every kind of event shares, and those of an unmapped window.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct Event
    {
        [FieldOffset(0)]
        public int Kind;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(40)]
        public nuint Unmapped;
    }

    /// <summary>A request that the server refused.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly struct ErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte Code;
        public readonly byte Request;
        public readonly byte MinorRequest;
    }
}
