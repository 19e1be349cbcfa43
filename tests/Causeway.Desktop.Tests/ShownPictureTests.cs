/*
 * Tests how ShownPicture compares a new list of quads with the one last remembered and answers
 * with the rectangles that must be drawn again. Remember stores a list and Changes compares
 * against it without storing the new one, so a test can ask several times from the same start.
 * LastChangedQuads, ChangedUpTo, KnownUpTo and AsShown are read after Changes and speak of that
 * last comparison. The later tests pass a function that tells how much light gets through the
 * quads above, which lets faint changes of colour be put off.
 */
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Size = System.Drawing.Size;

namespace Causeway.Desktop.Tests;

public sealed class ShownPictureTests
{
    private static readonly Size Window = new(100, 60);
    private static readonly Rect Viewport = new(0, 0, 100, 60);
    /// <summary>
    /// The same rectangle as Viewport in the other type; this is the answer when everything has to
    /// be drawn.
    /// </summary>
    private static readonly Rectangle Whole = new(0, 0, 100, 60);
    /// <summary>
    /// These two serve to tell one texture from another; their size plays no part in the expected
    /// areas.
    /// </summary>
    private static readonly Texture Ground = new("ground", 1, 1);
    private static readonly Texture Units = new("units", 1, 1);

    private readonly ShownPicture _shown = new();

    [Fact]
    public void The_same_list_changes_nothing_and_an_unknown_or_resized_screen_changes_all()
    {
        var list = List((Ground, [At(0, 0), At(20, 0)]));
        // Nothing has been remembered yet, so there is nothing to compare with.
        Assert.Equal(new[] { Whole }, _shown.Changes(list.Quads, list.Batches, Window, Viewport).ToArray());

        _shown.Remember(list.Quads, list.Batches, Window, Viewport);
        // The list is built anew, so this holds only if quads are compared by value and not by the
        // array they sit in.
        Assert.True(Changes(List((Ground, [At(0, 0), At(20, 0)]))).IsEmpty);
        // The window is 70 high here, yet the answer is 60 high, because the whole means the
        // viewport.
        Assert.Equal(new[] { Whole }, _shown.Changes(list.Quads, list.Batches, new Size(100, 70), Viewport).ToArray());

        _shown.Forget();
        Assert.Equal(new[] { Whole }, _shown.Changes(list.Quads, list.Batches, Window, Viewport).ToArray());
    }

    [Fact]
    public void Quads_that_moved_change_where_they_were_and_where_they_are_and_nowhere_else()
    {
        Remember(List((Ground, [At(0, 0), At(50, 0), At(80, 40)])));

        var changes = Changes(List((Ground, [At(2, 0), At(50, 0), At(80, 45)])));

        // Each area joins the old place and the new: x 0 to 10 with 2 to 12 gives a width of 12,
        // and y 40 to 50 with 45 to 55 gives a height of 15.
        Assert.Equal(new Rectangle[] { new(0, 0, 12, 10), new(80, 40, 10, 15) }, changes.ToArray());
    }

    [Fact]
    public void Quads_drawn_from_another_texture_change_though_their_corners_are_the_same()
    {
        Remember(List((Ground, [At(0, 0)]), (Units, [At(30, 0), At(60, 0)])));

        // The quads at 0 and 60 keep their textures; the one at 30 passes from the second batch to
        // the first.
        var changes = Changes(List((Ground, [At(0, 0), At(30, 0)]), (Units, [At(60, 0)])));

        Assert.Equal(new Rectangle[] { new(30, 0, 10, 10) }, changes.ToArray());
    }

    [Fact]
    public void A_quad_more_changes_its_own_place_however_many_follow_it()
    {
        Remember(List((Ground, [At(0, 0), At(50, 50)])));

        var changes = Changes(List((Ground, [At(0, 0), At(20, 20), At(50, 50)])));

        // The quad at 50 moves from index 1 to 2, so a comparison by index alone would report it
        // as well.
        Assert.Equal(new Rectangle[] { new(20, 20, 10, 10) }, changes.ToArray());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quads_put_in_or_taken_out_change_their_own_place_while_others_change_after_them(bool isPutIn)
    {
        // A glow comes on, or goes out, behind a menu whose badge pulses at the other end of the list.
        Picture Menu(bool isLit, int badge) =>
            isLit
                ? List((Ground, [At(0, 0)]), (Units, [At(20, 20)]), (Ground, [At(50, 0), At(80, badge)]))
                : List((Ground, [At(0, 0), At(50, 0), At(80, badge)]));
        Remember(Menu(isLit: !isPutIn, badge: 40));

        var changes = Changes(Menu(isLit: isPutIn, badge: 45));

        Assert.Equal(new Rectangle[] { new(20, 20, 10, 10), new(80, 40, 10, 15) }, changes.ToArray());
        // After the area come the index in the old list, the index in the new one and the number
        // of quads gained. The badge goes from 2 to 3 when the glow is put in, and from 3 to 2
        // when it is taken out.
        ShownPicture.Change[] found = isPutIn
            ? [new(new(20, 20, 10, 10), 1, 1, 1), new(new(80, 40, 10, 15), 2, 3, 0)]
            : [new(new(20, 20, 10, 10), 1, 1, -1), new(new(80, 40, 10, 15), 3, 2, 0)];
        Assert.Equal(found, _shown.LastChangedQuads.ToArray());
    }

    [Fact]
    public void A_glow_that_goes_out_changes_its_own_place_though_the_one_after_it_fades()
    {
        Picture Glows(bool isFirstLit, uint second) =>
            List(
                (
                    Ground,
                    [
                        At(0, 0),
                        .. isFirstLit ? [At(10, 10)] : Array.Empty<Quad>(),
                        Box(70, 40, 10, 10, second),
                        At(0, 50),
                    ]
                )
            );
        // The faded quad equals none in the old list and has moved up an index. It has to be
        // matched by its corners, for pairing it with the quad at 10 would join two distant places
        // into one area.
        Remember(Glows(isFirstLit: true, second: 1));

        var changes = Changes(Glows(isFirstLit: false, second: 2));

        Assert.Equal(new Rectangle[] { new(10, 10, 10, 10), new(70, 40, 10, 10) }, changes.ToArray());
    }

    [Fact]
    public void Painting_a_texture_under_the_same_quads_changes_all()
    {
        // A texture of the test's own, so that marking it does not touch the ones that the tests
        // share.
        var glyphs = new Texture("glyphs", 4, 4);
        var list = List((glyphs, [At(0, 0)]));
        _shown.Remember(list.Quads, list.Batches, Window, Viewport);

        // The quads, the batches and the texture object all stay the same, so the mark alone has
        // to reveal the change.
        glyphs.MarkChanged(0, 1);

        Assert.Equal(new[] { Whole }, _shown.Changes(list.Quads, list.Batches, Window, Viewport).ToArray());
    }

    [Fact]
    public void Many_scattered_changes_are_joined_into_a_few_areas_that_still_cover_them()
    {
        // Twenty quads on a slant, whose x starts again at 0 from the nineteenth on; moving each
        // by one pixel makes more changes than may be returned one by one.
        Quad[] before = [.. Enumerable.Range(0, 20).Select(i => At(i * 5 % 90, i * 3))];
        Remember(List((Ground, before)));

        Quad[] after = [.. before.Select(quad => quad.Transformed(Matrix3x2.CreateTranslation(1, 0)))];
        var changes = Changes(List((Ground, after))).ToArray();

        Assert.InRange(changes.Length, 1, ShownPicture.MostAreas);
        foreach (var quad in before.Concat(after))
        {
            // The top left pixel stands for the quad. It lies within the viewport, at y 57 at
            // most, while the last quads reach past the bottom edge at 60.
            var corner = new Microsoft.Xna.Framework.Point((int)quad.A.Position.X, (int)quad.A.Position.Y);
            Assert.Contains(changes, area => area.Contains(corner));
        }
    }

    [Fact]
    public void A_long_text_that_fades_changes_its_own_corner_and_not_what_is_drawn_after_it()
    {
        // A hundred boxes of 2 by 2 fill a square of 20, followed by one box over the whole
        // picture whose colour stays. Were that last box not recognised as unchanged, the answer
        // would spread over everything.
        Quad[] Page(uint ink) =>
            [.. Enumerable.Range(0, 100).Select(i => Box(i % 10 * 2, i / 10 * 2, 2, 2, ink)), Box(0, 0, 100, 60, 1)];
        Remember(List((Ground, Page(1))));

        var changes = Changes(List((Ground, Page(2)))).ToArray();

        Assert.All(changes, area => Assert.True(new Rectangle(0, 0, 20, 20).Contains(area), $"{area}"));
    }

    [Fact]
    public void Areas_are_joined_only_where_that_adds_few_pixels()
    {
        // A glow over the corner of a card's thin frame, whose two pieces meet.
        Quad[] before = [Box(0, 0, 40, 40, 1), Box(30, 36, 50, 4, 1), Box(80, 36, 4, 4, 1)];
        Remember(List((Ground, before)));

        var changes = Changes(List((Ground, [Box(0, 0, 40, 40, 2), Box(30, 36, 50, 4, 2), Box(80, 36, 4, 4, 2)])));

        // The two pieces of frame cover 200 and 16 pixels and together exactly 54 by 4, so joining
        // them costs nothing. Joining the glow too would give 84 by 40, or 3360 pixels, where the
        // areas cover 1776.
        Assert.Equal(new Rectangle[] { new(0, 0, 40, 40), new(30, 36, 54, 4) }, changes.ToArray());
    }

    [Fact]
    public void Changes_over_most_of_the_picture_are_given_as_the_whole()
    {
        Quad[] Boxes(uint one, uint other) =>
            [Box(0, 0, 40, 40, one), Box(60, 20, 40, 40, one), Box(0, 45, 30, 15, other)];
        Remember(List((Ground, Boxes(1, 1))));

        // Two boxes of 1600 pixels are 3200 of the picture's 6000 and stay separate areas. The
        // third adds 450, and at 3650 the whole is given instead.
        Assert.Equal(2, Changes(List((Ground, Boxes(2, 1)))).Length);
        Assert.Equal(new[] { Whole }, Changes(List((Ground, Boxes(2, 2)))).ToArray());

        // Quads drawn from other textures change though their corners are the same, as a battle's do.
        var boxes = Boxes(1, 1);
        // Only the middle box gets another texture, although the list is now split into three
        // batches.
        Assert.Equal(
            new Rectangle[] { new(60, 20, 40, 40) },
            Changes(List((Ground, boxes[..1]), (Units, boxes[1..2]), (Ground, boxes[2..]))).ToArray()
        );
        Assert.Equal(new[] { Whole }, Changes(List((Units, boxes))).ToArray());
        // When the whole is given, no single quads are reported and no part of the list counts as
        // known.
        Assert.True(_shown.LastChangedQuads.IsEmpty);
        Assert.Equal(0, _shown.KnownUpTo);
    }

    /// <summary>Where, in the new list, the quads end that may draw a part otherwise than before.</summary>
    [Theory]
    [InlineData("a quad that moved", 3, 1)]
    [InlineData("a quad put in", 4, 3)]
    [InlineData("a quad taken out", 2, 1)]
    [InlineData("a part that nothing changed", 3, -1)]
    [InlineData("a picture given whole", 0, -1)]
    public void A_change_ends_after_the_quads_that_it_covers_or_where_those_taken_out_were(
        string what,
        int count,
        int end
    )
    {
        Remember(List((Ground, [At(0, 0), At(40, 0), At(80, 0)])));
        Quad[] now = count switch
        {
            3 => [At(0, 2), At(40, 0), At(80, 0)],
            4 => [At(0, 0), At(40, 0), At(60, 40), At(80, 0)],
            2 => [At(0, 0), At(80, 0)],
            _ => [],
        };
        // Forgetting what was shown makes Changes answer with the whole.
        if (count == 0)
            _shown.Forget();
        var changes = Changes(List((Ground, now))).ToArray();
        // For the row about an unchanged part, this rectangle lies away from the quad that moved;
        // the other rows ask about the first area reported.
        var part = end < 0 && count > 0 ? new Rectangle(80, 40, 10, 10) : changes[0];

        // For a quad put in at index 2 the end is 3, just past it; for one taken out at index 1 it
        // is 1, the place where it was. Where no end is known the answer is int.MaxValue.
        Assert.True(_shown.ChangedUpTo(part) == (end < 0 ? int.MaxValue : end), what);
    }

    /// <summary>
    /// A glow under a shade that lets through a quarter of it: its colour changes, with its alpha as given, from one
    /// whose channels are 100 and alpha 120.
    /// </summary>
    [Theory]
    [InlineData("a channel by three", 3, 0, true)]
    [InlineData("a channel by four", 4, 0, false)]
    [InlineData("a channel and the alpha by three the same way", 3, 3, true)]
    [InlineData("a channel and the alpha by two apart", 2, -2, false)]
    [InlineData("a channel by one with nothing over it", 1, 0, false, 1f)]
    [InlineData("a channel by one where it moved too", 1, 0, false, 0.25f, 1)]
    public void A_change_of_colour_too_faint_to_be_seen_through_what_lies_over_it_is_put_off(
        string what,
        int channel,
        int alpha,
        bool isPutOff,
        float letsThrough = 0.25f,
        int moves = 0
    )
    {
        // Alpha goes in the top byte, and the multiplication copies the channel into the three
        // below: a channel of 103 with alpha 120 gives 0x78676767.
        static uint Color(int channel, int alpha) => (uint)(120 + alpha) << 24 | (uint)(100 + channel) * 0x010101u;
        Picture Shaded(uint glow, int x) =>
            List((Ground, [At(0, 0), Box(x, 10, 30, 30, glow), Box(0, 0, 100, 60, 0xBF000000)]));
        Remember(Shaded(Color(0, 0), 10));
        // Records what Changes asks, so that the end of the test can check both the area and the
        // index of the quad whose cover is in question.
        var asked = new List<(Rectangle, int)>();
        float LetThrough(Rectangle area, int after)
        {
            asked.Add((area, after));
            return letsThrough;
        }

        var now = Shaded(Color(channel, alpha), 10 + moves);
        var changes = _shown.Changes(now.Quads, now.Batches, Window, Viewport, LetThrough);

        // A change counts once it reaches a full level: 3 times a quarter is 0.75 and waits, 4
        // times a quarter is 1 and is drawn. A channel up by two and an alpha down by two both
        // brighten what is behind, so they add up to 4. A quad that moved is drawn however faint
        // its change.
        Assert.True(changes.IsEmpty == isPutOff, what);
        var drawn = now.Quads.ToArray();
        // AsShown puts the colour still on the screen back into the list, so a quad whose change
        // waits is drawn as before.
        _shown.AsShown(drawn, from: 0);
        Assert.Equal(isPutOff ? Color(0, 0) : Color(channel, alpha), drawn[1].A.Color);
        if (moves == 0)
            Assert.Equal([(new Rectangle(10, 10, 30, 30), 1)], asked);
    }

    [Fact]
    public void Changes_put_off_add_up_until_they_can_be_seen_and_the_quad_is_remembered_as_shown()
    {
        Picture Shaded(int channel) =>
            List(
                (
                    Ground,
                    [
                        Box(10, 10, 30, 30, 0x78000000u | (uint)(100 + channel) * 0x010101u),
                        Box(0, 0, 100, 60, 0xBF000000),
                    ]
                )
            );
        Remember(Shaded(0));

        foreach (var channel in (int[])[1, 2, 3])
        {
            Assert.True(
                _shown
                    .Changes(Shaded(channel).Quads, Shaded(channel).Batches, Window, Viewport, (_, _) => 0.25f)
                    .IsEmpty
            );
            // Remembering must keep the colour that was shown, not the new one. Otherwise each
            // step would count as a single level, and a slow fade would stay unseen to its end.
            Remember(Shaded(channel));
        }
        // Four levels from the colour first shown, at a quarter, make a full one.
        var changes = _shown.Changes(Shaded(4).Quads, Shaded(4).Batches, Window, Viewport, (_, _) => 0.25f);

        Assert.Equal(new[] { new Rectangle(10, 10, 30, 30) }, changes.ToArray());
    }

    [Fact]
    public void Changes_put_off_where_they_meet_add_up_to_less_than_a_level_between_them()
    {
        // Two glows that overlap brighten by three levels each under a shade that lets through a quarter.
        Picture Lit(uint brightness) =>
            List(
                (
                    Ground,
                    [Box(10, 10, 30, 30, brightness), Box(30, 10, 30, 30, brightness), Box(60, 40, 30, 10, brightness)]
                )
            );
        Remember(Lit(0x00646464));

        // The first two glows share x 30 to 40. Each alone changes by 0.75 of a level, but
        // together by 1.5 there, so the first waits and the second is drawn. The third meets the
        // second at a corner only and waits too. The batches do not depend on brightness, so those
        // of any Lit will do.
        var changes = _shown.Changes(Lit(0x00676767).Quads, Lit(0).Batches, Window, Viewport, (_, _) => 0.25f);

        Assert.Equal(new[] { new Rectangle(30, 10, 30, 30) }, changes.ToArray());
    }

    [Fact]
    public void A_change_put_off_behind_a_quad_put_in_is_drawn_and_remembered_in_its_own_place()
    {
        var shade = Box(0, 0, 100, 60, 0xBF000000);
        Remember(List((Ground, [At(0, 0), Box(10, 10, 30, 30, 0x78646464), shade])));

        // The quad put in moves the glow from index 1 to 2, and the glow brightens by one level, a
        // quarter of which cannot be seen.
        Quad[] now = [At(0, 0), At(60, 40), Box(10, 10, 30, 30, 0x78656565), shade];
        var changes = _shown.Changes(now, List((Ground, now)).Batches, Window, Viewport, (_, _) => 0.25f);
        Assert.Equal(new[] { new Rectangle(60, 40, 10, 10) }, changes.ToArray());
        var drawn = now.ToArray();
        _shown.AsShown(drawn, from: 0);
        // The old colour has to land on index 2; at the glow's former index it would spoil the
        // quad put in.
        Assert.Equal([now[0], now[1], Box(10, 10, 30, 30, 0x78646464), shade], drawn);

        // As remembered, the list differs from itself by the colour put off alone, which is still too faint.
        Remember(List((Ground, now)));
        Assert.True(_shown.Changes(now, List((Ground, now)).Batches, Window, Viewport, (_, _) => 0.25f).IsEmpty);
    }

    private void Remember(Picture picture) => _shown.Remember(picture.Quads, picture.Batches, Window, Viewport);

    /// <summary>
    /// Passes no function for the light let through, so the tests that use this see faint changes
    /// of colour reported too.
    /// </summary>
    private ReadOnlySpan<Rectangle> Changes(Picture picture) =>
        _shown.Changes(picture.Quads, picture.Batches, Window, Viewport);

    private static Quad Box(int x, int y, int width, int height, uint color) =>
        Quad.Of(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), default, color);

    /// <summary>
    /// A white quad of 10 by 10, the size behind most of the expected areas.
    /// </summary>
    private static Quad At(int x, int y) =>
        Quad.Of(new(x, y), new(x + 10, y), new(x + 10, y + 10), new(x, y + 10), default, uint.MaxValue);

    /// <summary>Runs of quads, each drawn from its own texture over the whole viewport.</summary>
    private static Picture List(params (Texture Texture, Quad[] Quads)[] runs)
    {
        var (quads, batches) = (new List<Quad>(), new List<DrawList.Batch>());
        foreach (var (texture, run) in runs)
        {
            // The batch has to be added before its quads, as the count so far is the index of its
            // first one: runs of 1, 1 and 2 quads start at 0, 1 and 2.
            batches.Add(new(texture, Viewport, quads.Count, run.Length));
            quads.AddRange(run);
        }
        return new([.. quads], [.. batches]);
    }

    private sealed record Picture(Quad[] Quads, DrawList.Batch[] Batches);
}
