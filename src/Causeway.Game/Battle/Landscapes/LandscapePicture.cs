using System.Text.Json;

namespace Causeway.Game.Battle.Landscapes;

/// <summary>Turns a layout into quads in view units, once, so that drawing them is all that is left for a frame.</summary>
/// <param name="prefix">What the names of the sprites begin with, which chooses full size or miniature.</param>
internal sealed class LandscapePicture(LandscapePlan plan, SpriteLibrary sprites, string prefix = "")
{
    /// <summary>View units after which a ground sprite repeats. It has a margin beyond that on every side.</summary>
    private static readonly Vector2 GroundPeriod = new(15, 12);

    private readonly string _landscape = prefix + plan.Landscape.ToString().ToLowerInvariant();

    public LandscapeLayout Layout { get; } = new(plan);

    /// <summary>The ground as a grid of patches, so many to each period of its sprite, tinted at their corners.</summary>
    public IEnumerable<Stamp> Ground(int columns, int rows)
    {
        var sprite = sprites[$"{_landscape}/ground"];
        var patch = GroundPeriod / new Vector2(columns, rows);
        var extent = Layout.Extent;
        for (var row = 0; row * patch.Y < extent.Height; row++)
        for (var column = 0; column * patch.X < extent.Width; column++)
        {
            var cell = new Vector2(column, row);
            var cellOfSprite = new Vector2(column % columns, row % rows);
            yield return new Stamp(sprite.Texture, new Quad(Corner(0, 1), Corner(1, 1), Corner(1, 0), Corner(0, 0)));

            Vertex Corner(int right, int up)
            {
                var step = new Vector2(right, up);
                var position = extent.Min + (cell + step) * patch;
                var uv = sprite.UvAt((cellOfSprite + step) * patch - GroundPeriod / 2);
                return new Vertex(position, Layout.GroundTint(position).Pack(), uv);
            }
        }
    }

    public Stamp StampOf(Piece piece) => StampOf(piece, Color.White);

    public Stamp StampOf(Piece piece, Color tint) => Stamp.Of(SpriteOf(piece), piece.Position, piece.Scale, tint);

    public Sprite SpriteOf(Piece piece)
    {
        if (piece.IsGate)
            return Fixture(NameOf(piece.Kind));

        var variants = sprites.Frames($"{_landscape}/{NameOf(piece.Kind)}");
        return variants[piece.Variant % variants.Length];
    }

    /// <summary>A sprite that is the same in every landscape.</summary>
    public Sprite Fixture(string name) => sprites[$"{prefix}field/{name}"];

    private static string NameOf(PieceKind kind) => JsonNamingPolicy.SnakeCaseLower.ConvertName(kind.ToString());
}
