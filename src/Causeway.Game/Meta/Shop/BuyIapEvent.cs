using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>A purchase was completed.</summary>
public sealed class BuyIapEvent : EventManager.IEvent
{
    public required IapSetting Iap;
}
