using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>A special offer was bought, or ran out.</summary>
public sealed record SpecialOfferEvent(IapSetting Iap) : EventManager.IEvent;
