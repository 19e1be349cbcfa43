using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Cheats;

/// <summary>Test mode: add to the money of the running battle.</summary>
public sealed record LevelMoteyChangedByCheatEvent(int Value) : EventManager.IEvent;

/// <summary>Test mode: give the chosen level a record, which opens the next, or forget the one it has.</summary>
public sealed record LevelStatChangedByCheatEvent(bool IsOpened) : EventManager.IEvent;

/// <summary>Test mode: put the running battle in a state.</summary>
public sealed record LevelStateChangedByCheatEvent(BattleState State) : EventManager.IEvent;

/// <summary>Test mode: set the time scale of the fast game speed.</summary>
public sealed record GameAcsSpeedChangedByCheatEvent(float Speed) : EventManager.IEvent;

/// <summary>Test mode: take back a level of the upgrade that the lab shows.</summary>
public sealed record LabUpdateDelByCheatEvent : EventManager.IEvent;
