namespace Causeway.Game.Battle.Landscapes;

/// <summary>How thickly a landscape is furnished, and in what tints.</summary>
/// <param name="Woods">The share of wooded ground on which a tree stands.</param>
/// <param name="Groves">Roughly the share of the woods that is the other sort of tree.</param>
/// <param name="Shade">The ground's tint where it is darkest.</param>
/// <param name="Foliage">The tints that trees are given.</param>
/// <param name="SwayingTrees">Those that the wind moves, as it does not move rock or cactus.</param>
internal sealed record Climate(
    float Woods,
    float Groves,
    int Cliffs,
    int Ponds,
    Color Shade,
    Gradient Foliage,
    PieceKind[] SwayingTrees
)
{
    private static readonly Climate Forest = new(
        0.78f,
        0.36f,
        Cliffs: 4,
        Ponds: 2,
        Color.Hex(0x9cbcb8),
        Tints(0xd2e6e6, 0xfff6cc),
        SwayingTrees: [PieceKind.Tree, PieceKind.Grove]
    );
    private static readonly Climate Desert = new(
        0.2f,
        0.25f,
        Cliffs: 10,
        Ponds: 1,
        Color.Hex(0xf4dcc8),
        Tints(0xe6e6dc, 0xfff0dc),
        SwayingTrees: [PieceKind.Grove]
    );
    private static readonly Climate Snow = new(
        0.56f,
        0.25f,
        Cliffs: 6,
        Ponds: 2,
        Color.Hex(0xd4e0f4),
        Tints(0xdce8fa, 0xfff8f0),
        SwayingTrees: [PieceKind.Tree]
    );
    private static readonly Climate Volcano = new(
        0.36f,
        0.4f,
        Cliffs: 8,
        Ponds: 4,
        Color.Hex(0xd0b8bc),
        Tints(0xdcd2dc, 0xffe6d2),
        SwayingTrees: []
    );

    public static Climate Of(Landscape landscape) =>
        landscape switch
        {
            Landscape.Forest => Forest,
            Landscape.Desert => Desert,
            Landscape.Snow => Snow,
            Landscape.Volcano => Volcano,
            _ => throw new ArgumentOutOfRangeException(nameof(landscape)),
        };

    private static Gradient Tints(int cool, int warm) =>
        new((0, Color.Hex(cool)), (0.5f, Color.White), (1, Color.Hex(warm)));
}
