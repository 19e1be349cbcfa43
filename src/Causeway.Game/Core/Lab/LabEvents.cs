using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Core.Lab;

/// <summary>One level of an upgrade was bought.</summary>
public sealed record LabUpdateBuyedEvent(UpdateData UpdateData) : EventManager.IEvent;

/// <summary>The player has seen an upgrade for the first time.</summary>
public sealed record LabUpdateWasShowEvent : EventManager.IEvent;

/// <summary>Anything in the lab may have changed.</summary>
public sealed record LabUpdateEvent : EventManager.IEvent;

/// <summary>Test mode: take back one bought level of an upgrade.</summary>
public sealed record LabUpdateDelEvent(UpdateData UpdateData) : EventManager.IEvent;

/// <summary>Test mode: take back everything that was bought.</summary>
public sealed record LabClearAllByCheatEvent : EventManager.IEvent;
