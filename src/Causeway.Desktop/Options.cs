/*
 * Describes the command line to System.CommandLine and turns what was typed into an Options for
 * the caller's function, whose ExitCode becomes the result. The validator and the custom parsers
 * add their refusals to the parse result, and Parse looks there before it invokes anything. One
 * mistake is thus enough to end with BadOption, without the function being called. Defaults are
 * filled in by the command's action, where an option left out reads as its type's default.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;

namespace Causeway.Desktop;

/// <summary>What the command line asked for, with the defaults filled in.</summary>
internal sealed record Options(string DataFolder, string CloudFolder, Size WindowSize, int Seed, bool IsTestMode)
{
    public static readonly Size SmallestWindow = new(480, 270);

    private const int LongestSide = 8192;

    /// <summary>Answers --help, --version and mistakes itself, and gives anything else to <paramref name="run"/>.</summary>
    public static int Parse(string[] arguments, Func<Options, ExitCode> run)
    {
        var data = FolderOption("--data-dir", "Where progress, logs and crash reports are kept.");
        var cloud = FolderOption("--cloud-dir", "Where the cloud copy is kept; a synced folder carries it elsewhere.");
        var size = new Option<Size>("--size")
        {
            Description = "The window's size in pixels.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        // Nullable, so that --seed 0 is kept and not taken for a missing seed.
        var seed = new Option<int?>("--seed")
        {
            Description = "Makes chance fall the same way.",
            HelpName = "N",
            CustomParser = ParseSeed,
        };
        var testMode = new Option<bool>("--test-mode") { Description = "Opens the developers' cheats." };

        var command = new RootCommand("Causeway, a tower-defence game.") { data, cloud, size, seed, testMode };
        command.SetAction(given =>
        {
            var dataFolder = given.GetValue(data) ?? UsersDataFolder();
            // With --data-dir /a alone, the cloud folder is /a/cloud. An empty size means that
            // none was given, since ParseSize accepts nothing below SmallestWindow.
            var options = new Options(
                dataFolder,
                given.GetValue(cloud) ?? Path.Join(dataFolder, "cloud"),
                given.GetValue(size) is { IsEmpty: false } asked ? asked : new Size(1280, 720),
                given.GetValue(seed) ?? Random.Shared.Next(),
                given.GetValue(testMode)
            );
            return (int)run(options);
        });

        var result = command.Parse(arguments);
        // Only the first mistake is told. With the library's own handler off, an exception from
        // the function reaches the caller of Parse.
        if (result.Errors is not [var mistake, ..])
            return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

        Terminal.Refuse($"{mistake.Message} See --help.");
        return (int)ExitCode.BadOption;
    }

    private static Option<string> FolderOption(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = "DIR" };
        // The action replaces only null by a default, so a blank name would otherwise be used as
        // the folder.
        option.Validators.Add(result =>
        {
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
                result.AddError($"{name} needs a folder.");
        });
        return option;
    }

    private static Size ParseSize(ArgumentResult result)
    {
        var (text, least) = (result.Tokens[0].Value, SmallestWindow);
        // 800x600 and 800X600 pass. 800x600x2 splits into three parts, +800x600 has a sign that
        // NumberStyles.None refuses, and 400x300 is narrower than 480.
        if (
            text.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(down, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= least.Width
            && height >= least.Height
            && Math.Max(width, height) <= LongestSide
        )
            return new Size(width, height);

        result.AddError($"--size takes {least.Width}x{least.Height} to {LongestSide}x{LongestSide}, not '{text}'.");
        return default;
    }

    // A command line is written the same way whatever the system's culture, which may sign its numbers otherwise.
    private static int? ParseSeed(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // -5 passes; 3000000000 does not fit an int and is refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            return seed;

        result.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; without it the result
    /// would be empty and the data would land under the current directory.
    /// </summary>
    private static string UsersDataFolder() =>
        Path.Join(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Causeway"
        );
}
