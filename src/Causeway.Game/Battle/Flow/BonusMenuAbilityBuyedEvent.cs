using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Flow;

/// <summary>The bonus shop sold one charge of a skill or a strike.</summary>
public sealed record BonusMenuAbilityBuyedEvent(AbilityTypes Type) : EventManager.IEvent;
