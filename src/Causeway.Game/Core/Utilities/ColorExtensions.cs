namespace Causeway.Game.Core.Utilities;

/// <summary>Short forms for colours.</summary>
public static class ColorExtensions
{
    /// <summary>The colour with another alpha.</summary>
    public static Color GetFadeColor(this Color color, float fade) => color with { A = fade };
}
