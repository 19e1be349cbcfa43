using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Visuals;

/// <summary>The particles that a moving thing leaves behind it.</summary>
public sealed record TrailTemplate(string Id, ParticleSettings Particles)
{
    public int HashCode { get; } = StringHash.Of(Id);
}
