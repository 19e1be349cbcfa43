namespace Causeway.Engine.Typography;

/// <summary>One line's glyphs from left to right, measured in ems so that it serves every size.</summary>
internal sealed class ShapedLine
{
    public List<PlacedGlyph> Glyphs { get; } = [];

    public float Width { get; set; }
}
