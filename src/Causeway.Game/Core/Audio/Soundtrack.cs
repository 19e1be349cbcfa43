namespace Causeway.Game.Core.Audio;

/// <summary>A level's music: one loop before the first wave and one from then on.</summary>
public readonly record struct Soundtrack(Clip Wait, Clip Music);
