using Causeway.Game.Core.Events;

namespace Causeway.Game.Core.Saving;

/// <summary>A cloud copy has replaced the save file.</summary>
public sealed record CloudSaveLoadedEvent : EventManager.IEvent;
