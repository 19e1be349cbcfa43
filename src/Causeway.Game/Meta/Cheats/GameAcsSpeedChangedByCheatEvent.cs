using Causeway.Game.Core.Events;

namespace Causeway.Game.Meta.Cheats;

/// <summary>The cheat panel sets how fast fast-forward is.</summary>
public sealed record GameAcsSpeedChangedByCheatEvent(float Speed) : EventManager.IEvent;
