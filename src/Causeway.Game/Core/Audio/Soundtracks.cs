namespace Causeway.Game.Core.Audio;

/// <summary>The soundtracks that a level draws one from.</summary>
public sealed record Soundtracks(IReadOnlyList<Soundtrack> Tracks);
