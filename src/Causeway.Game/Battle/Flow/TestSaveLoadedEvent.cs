using Causeway.Game.Core.Events;

namespace Causeway.Game.Battle.Flow;

/// <summary>A snapshot's level has been loaded, and is to be put back as it was.</summary>
public sealed record TestSaveLoadedEvent(TestSaveData Data) : EventManager.IEvent;
