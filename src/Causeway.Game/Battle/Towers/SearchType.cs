namespace Causeway.Game.Battle.Towers;

/// <summary>How a tower picks one target among several.</summary>
public enum SearchType
{
    /// <summary>The smallest direction from the positive x axis, wherever the tower points.</summary>
    ByAngle = 0,
    ByDistance = 1,
}
