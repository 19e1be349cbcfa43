namespace Causeway.Game.Core.Tutorial;

/// <summary>A tutorial that was saved at <paramref name="LoadedStep"/> resumes at <paramref name="RealStep"/>.</summary>
public sealed record TutorialLoadRules(TutorialStepV2 LoadedStep, TutorialStepV2 RealStep);
