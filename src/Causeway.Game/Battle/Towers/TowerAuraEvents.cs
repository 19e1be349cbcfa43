// PENDING
using Causeway.Game.Core.Events;

namespace Causeway.Game.Battle.Towers;

public sealed record TowerAuraEnableEvent(TowerController Tower) : EventManager.IEvent;

public sealed record TowerAuraDisableEvent(TowerController Tower) : EventManager.IEvent;
