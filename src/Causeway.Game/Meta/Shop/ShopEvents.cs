using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>The store is ready, and knows its prices.</summary>
public sealed record StoreInitializeEvent : EventManager.IEvent;

/// <summary>A special offer was bought, or ran out.</summary>
public sealed record SpecialOfferEvent(IapSetting Iap) : EventManager.IEvent;

/// <summary>The shop window opened (false) or closed (true).</summary>
/// <param name="Show">Whether what lies behind the window is in view.</param>
public sealed record ShopShowEvent(bool Show) : EventManager.IEvent;
