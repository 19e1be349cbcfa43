namespace Causeway.Game.Core.Tutorial;

/// <summary>What is said when a step becomes current.</summary>
/// <param name="Scene">The path of the only level in which this message, and any later one of its step, is shown.</param>
/// <param name="AutoNextStep">The next step follows at once.</param>
public sealed record TutorialMessage(
    TutorialStepV2 Step,
    TutorialMessageType Type,
    Term Text = default,
    string? Scene = null,
    bool AutoNextStep = false
);
