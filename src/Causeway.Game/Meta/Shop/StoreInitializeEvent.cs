using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>The store is ready, and knows its prices.</summary>
public sealed record StoreInitializeEvent : EventManager.IEvent;
