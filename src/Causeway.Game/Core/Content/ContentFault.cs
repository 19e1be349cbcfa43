namespace Causeway.Game.Core.Content;

/// <summary>Something wrong in the content.</summary>
public sealed record ContentFault(ContentPlace Place, string Message)
{
    public override string ToString() => $"{Place}: {Message}";
}
