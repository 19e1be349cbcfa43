/*
 * Checks how Text wraps, shrinks, follows the language and reaches the draw list. Tests put a Text
 * on a Stage, alone or inside a Row, Column or Element, change its room, scale, language or value,
 * and compare its bounds, its Value or its glyph quads. Layout and drawing are brought up to date
 * by a step, while Value is read straight after a change.
 */
namespace Causeway.Engine.Tests.UI;

public sealed class TextTests
{
    private const string Sentence = "Hold the causeway until the last wave has broken";

    private readonly Stage _stage = new();

    [Fact]
    public void Wrapped_text_grows_downward_and_pushes_on_what_follows()
    {
        var (line, text, below) = (Words("Hold"), Words(Sentence, wraps: true), new Element().Sized(10, 10));

        _stage.Show(new Column().Sized(250, 0).With(line, text, below));

        Assert.True(text.Bounds.Height > 2.5f * line.Bounds.Height);
        // Screen y grows upward, so the text's lower edge has to meet the top of the element
        // below.
        Assert.Equal(text.ScreenBounds.Y, below.ScreenBounds.Max.Y, 0.01f);
        Assert.False(text.Overflows);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.8f, false)]
    [InlineData(0.5f, true)]
    public void A_line_shrinks_into_its_button_until_the_smallest_size(float shareOfRoom, bool overflows)
    {
        var text = Words(Sentence);
        // Shown without a size, the button takes the text's natural width, from which the narrower
        // widths are worked out.
        var button = _stage.Show(new Element().With(text));
        var width = button.Bounds.Width * shareOfRoom;

        button.Sized(width, 60);
        _stage.Step();

        var glyphs = _stage.App.DrawList.Quads;
        Assert.Equal(overflows, text.Overflows);
        // Measures from the left of the first glyph to the right of the last, with 2 units of
        // slack. At half the width the smallest size is reached and the line sticks out.
        Assert.Equal(overflows, glyphs[^1].C.Position.X - glyphs[0].A.Position.X > width + 2);
    }

    [Fact]
    public void A_short_row_squeezes_its_text_and_not_its_icon()
    {
        var (icon, text) = (new Image("a").Sized(60, 60), Words(Sentence));

        _stage.Show(new Row().Sized(560, 0).With(icon, text));

        Assert.Equal(60, icon.Bounds.Width);
        // The text gets what the icon leaves: 560 - 60 = 500.
        Assert.Equal(500, text.Bounds.Width, 0.01f);
    }

    [Fact]
    public void A_term_follows_the_language_until_plain_words_replace_it()
    {
        var text = _stage.Show(new Text { IsUpperCase = true });
        text.SetFormat("gold", 5);
        Assert.Equal("5 GOLD", text.Value);

        _stage.App.Localization.CurrentLanguageCode = "ru";
        // The number changes sides with the language, so the whole format is looked up again and
        // then put in capitals.
        Assert.Equal("ЗОЛОТО: 5", text.Value);

        text.SetNumber(7, "+", "%");
        _stage.App.Localization.CurrentLanguageCode = "en";
        // SetNumber drops the tie to the term, so the switch of language leaves the value alone.
        Assert.Equal("+7%", text.Value);
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1111, 777, 1)]
    [InlineData(1920, 1080, 2)]
    [InlineData(1920, 1080, 0.5f)]
    public void Glyphs_have_a_texel_for_each_pixel_at_any_window_size_or_zoom(int width, int height, float zoom)
    {
        var text = _stage.Show(Words("Sharp"));

        _stage.App.Resize(width, height);
        text.Scale = new Vector2(zoom);
        _stage.Step();

        var page = _stage.App.DrawList.Batches[0].Texture;
        // A glyph's height in texels of its page must equal its height in pixels, or it would be
        // drawn blurred.
        Assert.All(
            _stage.App.DrawList.Quads.ToArray(),
            glyph =>
                Assert.Equal((glyph.C.Uv - glyph.A.Uv).Y * page.Height, (glyph.C.Position - glyph.A.Position).Y, 0.05f)
        );
    }

    [Fact]
    public void A_screen_with_a_running_counter_allocates_nothing_once_warm()
    {
        var counter = new Text();
        var row = new Row().With(new Image("a"), Words(Sentence, wraps: true), counter);
        _stage.Show(new Image("panel").Sized(400, 0).With(new Column().With(row, Words(Sentence, wraps: true))));
        // The first round warms up with the same 20 numbers, fades and steps that the second one
        // measures.
        Count();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        void Count()
        {
            for (var number = 0; number < 20; number++)
            {
                counter.SetNumber(number);
                counter.Animate().Fade(counter, 1, 0.05f);
                _stage.Step();
            }
        }
    }

    private static Text Words(string value, bool wraps = false) => new() { Value = value, Wraps = wraps };
}
