/*
 * Covers the command line at two depths. The first tests call Options.Parse within the test
 * process and compare the options it hands over, while the last starts the real game and reads
 * what it prints when it cannot run. The culture test changes the current culture and must put it
 * back.
 */
using System.Drawing;
using System.Globalization;
using Causeway.Headless.Rig;

namespace Causeway.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void The_options_are_read_and_the_cloud_is_inside_the_data_folder_unless_named()
    {
        Assert.Equal(
            new Options("here", "there", new Size(800, 600), -5, IsTestMode: true),
            Parse("--data-dir here --cloud-dir there --size 800x600 --seed -5 --test-mode")
        );
        // The options left out here show the defaults: a window of 1280 by 720, no test mode, and
        // a cloud folder derived from the data folder.
        Assert.Equal(
            new Options("here", Path.Join("here", "cloud"), new Size(1280, 720), 1, IsTestMode: false),
            Parse("--data-dir here --seed 1")
        );
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void The_numbers_are_read_alike_in_every_culture(string culture)
    {
        var system = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // Proves that the culture writes -5 in its own way, without which the test would pass
            // for a parser that follows the culture.
            Assert.NotEqual("-5", (-5).ToString(CultureInfo.CurrentCulture));
            // Options that were refused become the default pair, a seed of 0 and an empty size,
            // which fails the comparison.
            Assert.Equal(
                (-5, new Size(800, 600)),
                Parse("--seed -5 --size 800x600") is { } options ? (options.Seed, options.WindowSize) : default
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = system;
        }
    }

    /// <summary>
    /// The space after "--cloud-dir" makes Split yield an empty value for it. The last case has
    /// nothing wrong in its options, so the game gets as far as looking for a display.
    /// </summary>
    [Theory]
    [InlineData("--size 800", "--size")]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--cloud-dir ", "--cloud-dir")]
    [InlineData("--fast", "--fast")]
    [InlineData("--seed 1", "no display")]
    public void What_keeps_the_game_from_starting_is_said_in_one_line(string options, string reason)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere the display cannot be taken away.");
        using var installation = new Installation();

        using var game = installation.Start(desktop: null, options.Split(' '));

        Assert.NotEqual(0, game.WaitForExit());
        var line = Assert.Single(game.Errors);
        Assert.Contains(reason, line);
        // An exception's type name or stack trace would show up as "System.".
        Assert.DoesNotContain("System.", line);
        // A start that fails must not leave a data folder behind.
        Assert.False(Directory.Exists(installation.Data.Root));
    }

    /// <summary>
    /// Stays null when the parser never runs the callback, which is how refused options show.
    /// </summary>
    private static Options? Parse(string line)
    {
        Options? parsed = null;
        Options.Parse(
            line.Split(' '),
            options =>
            {
                parsed = options;
                return ExitCode.Success;
            }
        );
        return parsed;
    }
}
