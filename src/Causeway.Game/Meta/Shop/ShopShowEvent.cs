using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>The shop window has covered the screen, or uncovered it.</summary>
/// <param name="Show">What lies under the shop is to be shown: false while the shop is open.</param>
public sealed record ShopShowEvent(bool Show) : EventManager.IEvent;
