using Causeway.Game.Core.Events;

namespace Causeway.Game.Core.Countdowns;

/// <summary>Ends the running countdown of a save key.</summary>
public sealed record TimerElementDeleteExternalEvent(string Key) : EventManager.IEvent;
