namespace Causeway.Game.Core.Saving;

/// <summary>The save store's place among the application-wide objects. The store itself is <see cref="Saver"/>.</summary>
public sealed class SaveManager : Node;
