namespace Causeway.Game.Core.Utilities;

/// <summary>Fits texts to the direction in which the language is read.</summary>
public static class TextTool
{
    /// <summary>Moves a left-aligned text to the right while the language reads from right to left.</summary>
    public static void AlignmentRTL(this Text text)
    {
        if (text.App.Localization.IsRightToLeft && text.Alignment.X == 0)
            text.Alignment = text.Alignment with { X = 1 };
    }
}
