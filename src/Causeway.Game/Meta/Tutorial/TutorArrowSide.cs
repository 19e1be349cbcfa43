namespace Causeway.Game.Meta.Tutorial;

/// <summary>The side of a control that the guide's arrow comes from.</summary>
public enum TutorArrowSide
{
    /// <summary>Above it, or below it where the screen leaves no room above.</summary>
    Above,
    Below,
    Left,
    Right,
}
