namespace Causeway.Game.Core.Tutorial;

/// <summary>How a step speaks: through the guide, in a small line, or by closing both.</summary>
public enum TutorialMessageType
{
    Big,
    Mini,
    Close,
}
