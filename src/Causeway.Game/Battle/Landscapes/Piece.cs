namespace Causeway.Game.Battle.Landscapes;

/// <summary>One sprite of a landscape, at a point of the plane.</summary>
/// <param name="Variant">Which of the kind's sprites; it wraps round, so any number will do.</param>
public readonly record struct Piece(PieceKind Kind, Vector2 Position, int Variant = 0, float Scale = 1)
{
    /// <summary>A range to draw variants from, which most small numbers of sprites divide evenly.</summary>
    public const int Variants = 2520;

    /// <summary>Flat pieces lie under every unit; the others sort among the units by depth.</summary>
    public bool IsFlat => Kind < PieceKind.Shrub;

    public bool IsTree => Kind is PieceKind.Tree or PieceKind.Grove;

    public bool IsGate => Kind >= PieceKind.EntranceX;
}
