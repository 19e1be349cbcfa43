namespace Causeway.Engine.Localisation;

/// <summary>A language that the game speaks, and what it calls itself.</summary>
public sealed record Language(string Code, string Name);
