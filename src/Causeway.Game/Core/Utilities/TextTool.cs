namespace Causeway.Game.Core.Utilities;

/// <summary>Fits texts to the direction in which the language is read.</summary>
public static class TextTool
{
    /// <summary>Moves a left-aligned text to the right while the language reads from right to left.</summary>
    /// <remarks>Not for a text whose <see cref="LayoutDirection"/> mirrors it: that one is on the right already.</remarks>
    public static void AlignmentRTL(this Text text)
    {
        if (text.App.Localization.IsRightToLeft && text.Alignment.X == 0)
            text.Alignment = text.Alignment with { X = 1 };
    }
}
