using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Notices;

/// <summary>The player wants to see the shop.</summary>
public sealed record GoShopEvent : EventManager.IEvent;
