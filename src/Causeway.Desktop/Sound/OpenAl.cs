using System.Runtime.InteropServices;

namespace Causeway.Desktop.Sound;

/// <summary>The calls that MonoGame does not pass on, into the very OpenAL library that it runs on.</summary>
internal static partial class OpenAl
{
    private const string Library = "openal";

    public static nint CurrentDevice => GetContextsDevice(GetCurrentContext());

    [LibraryImport(Library, EntryPoint = "alcDevicePauseSOFT")]
    public static partial void Pause(nint device);

    [LibraryImport(Library, EntryPoint = "alcDeviceResumeSOFT")]
    public static partial void Resume(nint device);

    [LibraryImport(Library, EntryPoint = "alcGetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "alcGetContextsDevice")]
    private static partial nint GetContextsDevice(nint context);
}
