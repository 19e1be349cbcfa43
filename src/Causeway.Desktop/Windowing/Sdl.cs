/*
 * Binds native SDL2 functions for the window, events, video and message box code. The static
 * constructor installs a resolver that maps one library name to the file name of each system, and
 * it runs before the first call binds. Results come back raw, so callers check them, and memory
 * that SDL hands over goes back through Free. The structs at the end mirror SDL's own memory
 * layout, so their field order and offsets must not change.
 */
using System.Runtime.InteropServices;

namespace Causeway.Desktop.Windowing;

/// <summary>The calls that MonoGame does not pass on, into the very SDL library that it runs on.</summary>
internal static unsafe partial class Sdl
{
    public const uint InitVideo = 0x20;
    public const uint MessageBoxError = 0x10;
    public const uint FullscreenDesktop = 0x1001;
    public const int SubsystemX11 = 2;
    public const int Enable = 1;

    /// <summary>
    /// A key for the resolver rather than a file name; each import below has to use it.
    /// </summary>
    private const string Library = "SDL2";

    /// <summary>
    /// .NET takes one resolver per assembly and throws on a second. Returning 0 leaves other names,
    /// such as Terminal's kernel32, to the usual search.
    /// </summary>
    static Sdl() =>
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            static (name, assembly, path) => name == Library ? NativeLibrary.Load(FileName, assembly, path) : 0
        );

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetProcAddress(string name);

    /// <summary>Whether the current GL context lists the extension; an address alone proves nothing on X11.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_ExtensionSupported", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool ExtensionSupported(string name);

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    public static partial int Init(uint parts);

    /// <summary>
    /// Display.Language calls this even when it got no locales; SDL ignores a null.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_free")]
    public static partial void Free(void* memory);

    /// <summary>
    /// Returned as a pointer because the text belongs to SDL: marshalling it as a string would try
    /// to free it. Callers copy it out.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static partial nint GetCurrentVideoDriver();

    /// <summary>
    /// Returns 0 on success; otherwise the mode means nothing.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetDesktopDisplayMode")]
    public static partial int GetDesktopDisplayMode(int display, out DisplayMode mode);

    /// <summary>
    /// Gives an array that ends with an entry whose Language is null, or null when nothing is
    /// known. One call to Free releases the array and its texts, so copy them first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetPreferredLocales")]
    public static partial Locale* GetPreferredLocales();

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    /// <summary>
    /// SDL calls the watch on whichever thread raises the event, and hands it the state unchanged.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    /// <summary>
    /// Removes a watch only when both function and state match those it was added with.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    /// <summary>
    /// With destination 0 the event stays in SDL's queue, so a nap ends without taking it from
    /// MonoGame.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_WaitEventTimeout")]
    public static partial int WaitEventTimeout(nint destination, int milliseconds);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_RestoreWindow")]
    public static partial void RestoreWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateSurfaceFrom(nint pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_GetVersion")]
    public static partial void GetVersion(out Version version);

    /// <summary>
    /// SDL reads the version in info to learn which layout the caller has, so fill it in first.
    /// Unlike Init, this returns 0 on failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    public static partial int GetWindowWMInfo(nint window, ref SystemWindow info);

    [LibraryImport(Library, EntryPoint = "SDL_EventState")]
    public static partial byte EventState(SdlEvent.Kinds kind, int state);

    /// <summary>
    /// Works before Init too, so a failed start can still be shown; window 0 means no parent.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint kind, string title, string message, nint window);

    public readonly record struct DisplayMode(uint Format, int Width, int Height, int RefreshRate, nint DriverData);

    public readonly record struct Locale(nint Language, nint Country);

    public readonly record struct Version(byte Major, byte Minor, byte Patch);

    /// <summary>The window as the system's own library knows it. Which fields are valid follows from the subsystem.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 72)]
    public struct SystemWindow
    {
        [FieldOffset(0)]
        public Version Version;

        [FieldOffset(4)]
        public int Subsystem;

        /// <summary>
        /// Offsets are for 64-bit: the pointer fills bytes 8 to 15, and the window's id follows at
        /// 16.
        /// </summary>
        [FieldOffset(8)]
        public nint X11Display;

        [FieldOffset(16)]
        public nuint X11Window;
    }
}
