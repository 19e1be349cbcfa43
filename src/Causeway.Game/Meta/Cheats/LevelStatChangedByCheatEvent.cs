using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Cheats;

/// <summary>The test panel marks the chosen level as played, or forgets it.</summary>
public sealed record LevelStatChangedByCheatEvent(bool IsOpened) : EventManager.IEvent;
