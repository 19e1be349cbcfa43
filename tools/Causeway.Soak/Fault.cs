using System.Diagnostics.CodeAnalysis;

namespace Causeway.Soak;

/// <summary>The game broke one of its promises.</summary>
internal sealed class Fault(string message) : Exception(message)
{
    public static void Unless([DoesNotReturnIf(false)] bool isKept, string message)
    {
        if (!isKept)
            throw new Fault(message);
    }
}
