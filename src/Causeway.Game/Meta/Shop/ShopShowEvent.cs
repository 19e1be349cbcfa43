using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Shop;

/// <summary>The shop window opened (false) or closed (true).</summary>
/// <param name="Show">Whether what lies behind the window is in view.</param>
public sealed record ShopShowEvent(bool Show) : EventManager.IEvent;
