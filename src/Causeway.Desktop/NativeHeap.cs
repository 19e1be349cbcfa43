using System.Runtime.InteropServices;

namespace Causeway.Desktop;

internal static partial class NativeHeap
{
    private const int OwnMappingThreshold = -3;
    private const int LargeBlock = 1024 * 1024;

    /// <summary>
    /// Left to itself, glibc keeps the blocks that pictures were decoded in, which comes to 90 MB with every tower loaded.
    /// </summary>
    public static void GiveLargeBlocksBack()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            SetOption(OwnMappingThreshold, LargeBlock);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
