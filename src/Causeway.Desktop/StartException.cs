namespace Causeway.Desktop;

/// <summary>A reason why the game cannot start, in words for the player.</summary>
internal sealed class StartException(string message) : Exception(message);
