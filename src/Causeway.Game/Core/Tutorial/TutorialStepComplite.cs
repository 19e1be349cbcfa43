using Causeway.Game.Core.Events;

namespace Causeway.Game.Core.Tutorial;

/// <summary>The tutorial's current step was set.</summary>
public sealed record TutorialStepComplite : EventManager.IEvent;
