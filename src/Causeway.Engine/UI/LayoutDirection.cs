namespace Causeway.Engine.UI;

/// <summary>Which way the inside of an element runs. Layouts are always declared from left to right.</summary>
public enum LayoutDirection
{
    /// <summary>As in its parent; with no element above it, from left to right.</summary>
    Inherited,

    /// <summary>The way that the language is read: mirrored while that is from right to left.</summary>
    Reading,

    /// <summary>As declared in every language: for pictures, and for what is placed by screen positions.</summary>
    LeftToRight,
}
