/*
 * Checks the decoded bytes of sound and pictures: a looping decoder against one that plays once,
 * and the first halving of a tiny picture against a mean worked out by hand.
 */
using Causeway.Desktop.Rendering;
using Causeway.Desktop.Sound;
using Causeway.Headless;
using SkiaSharp;

namespace Causeway.Desktop.Tests;

public sealed class DecodingTests
{
    [Fact]
    public void A_loop_repeats_its_samples_with_none_added_or_lost()
    {
        var file = ShippedContent.Folder.Read("audio/music/win.ogg");
        using var once = new OggDecoder(file, loops: false);
        using var looped = new OggDecoder(file, loops: true);
        var (pass, heard) = (new byte[once.ByteCount], new byte[2 * once.ByteCount]);

        Assert.Equal(pass.Length, once.Read(pass));
        Assert.Equal(0, once.Read(new byte[16]));
        Assert.Equal(heard.Length, looped.Read(heard));

        // Silence would match itself at any offset, so the comparison below needs some sound in
        // the pass.
        Assert.Contains(pass, sample => sample != 0);
        Assert.True(heard.AsSpan().SequenceEqual([.. pass, .. pass]));
    }

    [Fact]
    public void A_halved_picture_is_the_premultiplied_mean_so_that_clear_pixels_lend_no_colour()
    {
        var clearGreen = new SKColor(0, 255, 0, 0);
        using var picture = new SKBitmap(2, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        picture.Pixels = [new SKColor(200, 0, 0), clearGreen, clearGreen, clearGreen];
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);

        using var chain = new MipChain("test", png.ToArray());

        // Red is 200 / 4 = 50 and alpha 255 / 4, rounded to 64. A mean that ignored alpha would
        // give a green of about 191.
        Assert.Equal([50, 0, 0, 64], chain.Levels[1].Bytes);
    }
}
