namespace Causeway.Engine.Typography;

/// <summary>How a text is set. The size is the em, in the units that the layout comes back in.</summary>
public readonly record struct TextStyle(float Size, bool IsBold);
