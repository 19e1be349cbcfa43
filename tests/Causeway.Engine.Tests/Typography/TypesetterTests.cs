/*
 * Checks how text becomes lines of glyphs and how those glyphs are painted onto atlas pages. The
 * layout tests fill a TextBlock, mostly through Lay, and compare its sizes, its glyph counts or
 * the font and id pairs that Ids reads off in glyph order. Expected Arabic orders are put together
 * from words laid out alone, so no glyph numbers are written down here. The atlas tests pass
 * glyphs from such blocks to a GlyphAtlas and judge the result by its pixels, which Ink adds up.
 */
using Causeway.Engine.Typography;
using Causeway.Headless;

namespace Causeway.Engine.Tests.Typography;

public sealed class TypesetterTests
{
    private const string ArabicParagraph = "يزيد الضرر بنسبة +15% لكل برج قريب، ويبطئ الأعداء لمدة 2.5 ثانية.";
    private static readonly TextStyle Style = new(40, IsBold: false);
    private readonly Typesetter _typesetter = new(ShippedContent.Folder);

    [Fact]
    public void Lines_break_at_spaces_and_newlines_and_never_inside_a_word()
    {
        var width = Lay("one two").Size.X;

        var block = Lay("one two  six ten\n\nextraordinarily so", width);

        // The two spaces at the first break count in neither line, and the doubled newline leaves
        // a line of 0 glyphs that still has its height.
        Assert.Equal([7, 7, 0, 15, 2], block.Lines.ToArray().Select(line => line.GlyphCount));
        Assert.Equal(5 * Lay("one").Size.Y, block.Size.Y, 0.01f);
        // The 15-letter word is wider than the limit, so the block grows to the word's width
        // instead of splitting it.
        Assert.Equal(Lay("extraordinarily").Size.X, block.Size.X);
    }

    [Theory]
    [InlineData("+15%")]
    [InlineData("-2.5")]
    [InlineData("2x15")]
    [InlineData("×2")]
    [InlineData("4/12")]
    [InlineData("01:30")]
    [InlineData("Causeway 1.0")]
    public void Numbers_and_Latin_read_left_to_right_inside_Arabic(string island)
    {
        var block = Lay($"الضرر {island} برج", isRightToLeft: true);

        // Glyphs are stored from left to right, so the last Arabic word comes first while the
        // island keeps its own order.
        Assert.Equal([.. Ids("برج"), .. Ids($" {island} "), .. Ids("الضرر")], Ids(block));
    }

    [Fact]
    public void Arabic_is_joined_and_wraps_from_its_first_word()
    {
        // Three joined letters take three different shapes, none of them the shape of the letter
        // standing alone.
        Assert.Equal(3, Ids("ههه").Except(Ids("ه")).Count());

        // A width of 1 puts each word on its own line; in the second, the closing mark stands left
        // of its word.
        var block = Lay("الضرر برج!", maxWidth: 1, isRightToLeft: true);

        Assert.Equal([.. Ids("الضرر"), .. Ids("!"), .. Ids("برج")], Ids(block));
        Assert.Equal(Ids("4 / 12!"), Ids(Lay("4 / 12!", isRightToLeft: true)));
    }

    [Fact]
    public void A_warm_layout_allocates_nothing_even_for_a_new_number()
    {
        // These two calls warm the typesetter and grow the block, which the loop then reuses.
        var block = Lay(ArabicParagraph, 300, isRightToLeft: true);
        _typesetter.Layout("123456", Style, 300, false, block);
        Span<char> digits = stackalloc char[8];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1000; i < 1100; i++)
        {
            i.TryFormat(digits, out var length);
            _typesetter.Layout(digits[..length], Style, 300, false, block);
            _typesetter.Layout(ArabicParagraph, Style, 300, true, block);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Games_on_several_threads_get_the_same_layout()
    {
        var expected = Lay(ArabicParagraph, 300, isRightToLeft: true).Glyphs.ToArray();

        Parallel.For(
            0,
            64,
            _ =>
            {
                var block = new TextBlock();
                new Typesetter(ShippedContent.Folder).Layout(ArabicParagraph, Style, 300, true, block);
                Assert.Equal(expected, block.Glyphs.ToArray());
            }
        );
    }

    [Fact]
    public void A_capital_sits_in_the_middle_of_its_block()
    {
        var block = Lay("H");
        var image = new GlyphAtlas().Get(block.Glyphs[0], 400);

        // The image is drawn at 400 for a style of 40, hence the division by 10. With a height and
        // Top of 280, the middle lies 14 above the baseline.
        var middle = block.Lines[0].Baseline + (image.Height / 2f - image.Top) / 10;

        Assert.Equal(block.Size.Y / 2, middle, 0.3f);
    }

    [Fact]
    public void The_atlas_spills_onto_new_pages_keeps_glyphs_apart_and_starts_over_when_cleared()
    {
        var atlas = new GlyphAtlas();
        var glyphs = Lay("ABCDEFGHIJKLMNOPQRSTUVWXYZ").Glyphs.ToArray();

        var images = glyphs.Select(glyph => atlas.Get(glyph, 400)).ToList();

        Assert.True(images.DistinctBy(image => image.Texture).Count() > 1);
        Assert.Equal(images[0], atlas.Get(glyphs[0], 400));
        Assert.All(images, image => Assert.True(Ink(image, margin: 0) > 0));
        // A border of one pixel round the image adds no ink, so no neighbour touches it.
        Assert.All(images, image => Assert.Equal(Ink(image, margin: 0), Ink(image, margin: 1)));

        atlas.Clear();
        Assert.Equal(0, Ink(images[0], margin: 0));
        Assert.Same(images[0].Texture, atlas.Get(glyphs[^1], 20).Texture);
    }

    /// <summary>
    /// Sums the fourth byte of the pixels in the image's rectangle. A margin of 1 needs the image
    /// to stand at least a pixel inside its page, or the index would run into another row.
    /// </summary>
    private static long Ink(GlyphImage image, int margin) =>
        Enumerable
            .Range(image.Y - margin, image.Height + 2 * margin)
            .SelectMany(y => Enumerable.Range(y * GlyphAtlas.PageSize + image.X - margin, image.Width + 2 * margin))
            .Sum(pixel => (long)image.Texture.Pixels![pixel * 4 + 3]);

    private static (Font, ushort)[] Ids(TextBlock block) => [.. block.Glyphs.ToArray().Select(g => (g.Font, g.Id))];

    private (Font, ushort)[] Ids(string text) => Ids(Lay(text));

    private TextBlock Lay(string text, float maxWidth = float.PositiveInfinity, bool isRightToLeft = false)
    {
        var block = new TextBlock();
        _typesetter.Layout(text, Style, maxWidth, isRightToLeft, block);
        return block;
    }
}
