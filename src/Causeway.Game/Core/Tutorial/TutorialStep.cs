namespace Causeway.Game.Core.Tutorial;

/// <summary>The ends of the former tutorial. An old save holds its step as a number from one to the other.</summary>
public enum TutorialStep
{
    Welcome_0 = 0,
    Complite = 39,
}
