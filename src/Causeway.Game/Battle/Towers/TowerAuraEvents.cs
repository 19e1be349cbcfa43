using Causeway.Game.Core.Events;

namespace Causeway.Game.Battle.Towers;

/// <summary>A tower was placed, or its tile has come to rest: every tower links auras with it.</summary>
public sealed record TowerAuraEnableEvent(TowerController Tower) : EventManager.IEvent;

/// <summary>A tower has left, or its tile has begun to slide: every tower undoes its links with it.</summary>
public sealed record TowerAuraDisableEvent(TowerController Tower) : EventManager.IEvent;
