using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Cheats;

/// <summary>The cheat panel wins or loses the battle.</summary>
public sealed record LevelStateChangedByCheatEvent(BattleState State) : EventManager.IEvent;
