using Causeway.Game.Core.Events;

namespace Causeway.Game.Core.Progress;

/// <summary>The player's money was set, perhaps to what it was.</summary>
public sealed record ChangePlayerMoneyEvent(int NewValue) : EventManager.IEvent;

/// <summary>The player level was set, perhaps to what it was.</summary>
public sealed record ChangePlayerLevelEvent(int NewValue) : EventManager.IEvent;

/// <summary>A purchase was refused for want of so much money.</summary>
public sealed record NotEnoughPlayerMoneyEvent(int NotEnoughmoney) : EventManager.IEvent;

/// <summary>Something was refused for want of so many player levels.</summary>
public sealed record NotEnoughPlayerLevelEvent(int NotEnoughLevel) : EventManager.IEvent;
