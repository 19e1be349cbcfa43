namespace Causeway.Game.Core.Content;

/// <summary>The content cannot be played. The message lists every fault, one to a line.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults)
    : Exception($"The game's content has {faults.Count} fault(s):\n  {string.Join("\n  ", faults)}")
{
    public IReadOnlyList<ContentFault> Faults => faults;
}
