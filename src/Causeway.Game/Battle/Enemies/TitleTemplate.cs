using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Enemies;

/// <summary>The badge that pops up over a special hit.</summary>
public sealed record TitleTemplate(string Id, string Sprite)
{
    public int HashCode { get; } = StringHash.Of(Id);
}
