using Causeway.Game.Battle.Towers;

namespace Causeway.Game.Core.Tutorial;

/// <summary>At this step, in the level of this scene path, the tutorial asks for this tower.</summary>
public sealed record TowerButtonTutorialRules(TutorialStepV2 TutorialStep, TowerTemplate Tower, string Scene);
