using Causeway.Desktop.Tests.Rig;
using Causeway.Engine.Storage;
using SkiaSharp;

namespace Causeway.Desktop.Tests;

/// <summary>The real program under a real window manager, played with real mouse and key events.</summary>
public sealed class WindowTests : IDisposable
{
    private const string InTheMenu = """{"TUTORIAL_STEP_V2":"Complite","PLAYER_MONEY":4321}""";
    private const float Audible = 0.01f;

    private static readonly SKSizeI Small = new(640, 360);

    private readonly VirtualDesktop _desktop = new();
    private readonly Installation _installation = new();

    [Fact]
    public void A_second_game_on_the_same_data_is_refused_and_the_first_closes_when_the_system_asks()
    {
        using var first = Start(Small);

        using var second = _installation.Start(_desktop);

        Assert.Equal((int)ExitCode.CannotStart, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));
        first.Process.Terminate();
        Assert.Equal(0, first.Process.WaitForExit());
        Assert.Contains("Closed", _installation.Log);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_named_in_one_line()
    {
        File.WriteAllText(_installation.Data.Root, "a file where the folder should be");

        using var game = _installation.Start(_desktop);

        Assert.Equal((int)ExitCode.CannotStart, game.WaitForExit());
        Assert.Contains($"{_installation.Data.Root} cannot be used", Assert.Single(game.Errors));
    }

    [Fact]
    public void Bad_content_is_listed_and_no_data_is_touched()
    {
        _installation.CopyContent().WriteText("towers.json", "{ oops");

        using var game = _installation.Start(_desktop);

        Assert.Equal((int)ExitCode.CannotStart, game.WaitForExit());
        Assert.Contains(game.Errors, line => line.Contains("towers.json"));
        Assert.False(Directory.Exists(_installation.Data.Root));
    }

    [Fact]
    public void A_crash_leaves_a_report_says_where_and_keeps_the_save()
    {
        var content = _installation.CopyContent();
        content.Write("sprites/interface.png", content.Read("sprites/interface.png").AsSpan(0, 24));
        _installation.Data.WriteText(SaveFile.FileName, InTheMenu);

        using var game = _installation.Start(_desktop, "--seed", "77");
        Patience.Until(() => game.HasExited || _desktop.Do("key Return") != "", () => $"It did not end. {game}");

        Assert.Equal((int)ExitCode.Crashed, game.WaitForExit());
        var report = Assert.Single(_installation.Data.List("crashes"));
        Assert.Contains(_installation.Data.Describe(report), game.Errors.Last());
        Assert.Matches("(?s)Scene: boot.*Seed: 77.*interface.png.*Loading scene", _installation.Data.ReadText(report));
        Assert.Equal(InTheMenu, _installation.Data.ReadText(SaveFile.FileName));
    }

    public void Dispose()
    {
        _installation.Dispose();
        _desktop.Dispose();
    }

    private WindowedGame Start(SKSizeI size) => new(_desktop, _installation, InTheMenu, size);
}
