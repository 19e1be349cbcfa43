using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Cheats;

/// <summary>The cheat panel adds battle money.</summary>
public sealed record LevelMoteyChangedByCheatEvent(int Value) : EventManager.IEvent;
