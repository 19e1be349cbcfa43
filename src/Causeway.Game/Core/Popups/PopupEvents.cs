using Causeway.Game.Core.Events;

namespace Causeway.Game.Core.Popups;

/// <summary>A popup that locks the camera has opened.</summary>
public sealed record PopupShowEvent(Popup Popup) : EventManager.IEvent;

/// <summary>A popup that locks the camera has closed.</summary>
public sealed record PopupCloseEvent(Popup Popup) : EventManager.IEvent;

/// <summary>The back key found no popup to close.</summary>
public sealed record ShowDefaultPopupEvent : EventManager.IEvent;
