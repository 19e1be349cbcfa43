/*
 * Plays the game in a window on a virtual desktop and compares what it shows with a headless twin
 * that is led through the same steps. Each test has its own desktop and installation, and judges
 * the end by the exit code, the log, the error lines and the save file. Clicks made through
 * WindowedGame need no second step, but what reaches only the process, such as a key sent by the
 * desktop, a signal or a blocked file, must be repeated on the twin before the pictures are
 * compared.
 */
using System.Text.Json.Nodes;
using Causeway.Desktop.Tests.Rig;
using Causeway.Engine.Storage;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Meta.Tutorial;
using Causeway.Headless;
using Causeway.Headless.Rig;
using SkiaSharp;

namespace Causeway.Desktop.Tests;

/// <summary>The real program under a real window manager, played with real mouse and key events.</summary>
public sealed class WindowTests : IDisposable
{
    private const string InTheMenu = """{"TUTORIAL_STEP_V2":"Complite","PLAYER_MONEY":4321}""";
    private const float Audible = 0.01f;

    /// <summary>
    /// The anchors admit only windows with exactly this title, and %@ passes the key to each window
    /// that the search found.
    /// </summary>
    private const string PressReturnOnEveryWindow = "search --name ^Causeway$ key --window %@ Return";

    private static readonly SKSizeI Small = new(640, 360);

    private readonly VirtualDesktop _desktop;
    private readonly Installation _installation = new();

    public WindowTests()
    {
        // The skip throws, so on another system the constructor ends here and no desktop is
        // started.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window tests need an X server.");
        _desktop = new VirtualDesktop();
    }

    /// <summary>
    /// Parsed anew at each use, so it gives what is on disk at that moment; the tests read it after
    /// the process has ended. A missing file or key fails the test by an exception.
    /// </summary>
    private int SavedMoney => (int)JsonNode.Parse(_installation.Data.Read(SaveFile.FileName))!["PLAYER_MONEY"]!;

    [Fact]
    public void The_picture_and_the_clicks_are_right_at_any_size_and_need_no_sound_device()
    {
        _installation.HasSoundDevice = false;
        // This window is taller than 16:9 and the later one of 900 by 380 is wider, so the spare
        // room lies above and below in one and at the sides in the other.
        using var game = Start(new SKSizeI(700, 610));
        game.EscapeToExitQuestion();
        game.Click("common.no");
        game.ExpectTwinsPicture();

        _desktop.Do("key F11");
        game.ExpectSize(new SKSizeI(VirtualDesktop.Width, VirtualDesktop.Height));
        game.ExpectTwinsPicture();
        _desktop.Do("key F11");
        game.ExpectSize(new SKSizeI(700, 610));

        _desktop.Do($"windowsize {game.Window} 900 380 windowmove {game.Window} 40 40");
        game.ExpectSize(new SKSizeI(900, 380));
        game.EscapeToExitQuestion();
        // The process ends only if this click lands on the button, so the exit code below also
        // proves that clicks are mapped rightly after the resize.
        game.Click("common.yes");

        Assert.Equal(0, game.Process.WaitForExit());
        Assert.Contains("Playing without sound", _installation.Log);
        Assert.Equal(4321, SavedMoney);
    }

    /// <summary>The menu's backdrop moves in small parts, which are mended wherever the picture lies in the window.</summary>
    [Fact]
    public void A_letterboxed_picture_stays_whole_while_its_moving_parts_are_mended()
    {
        using var game = Start(new SKSizeI(600, 640));
        game.Click("profile.decline");
        // Real time must pass here, so that many mended frames lie on top of each other and any
        // trace they leave has built up before the comparison.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        game.ExpectSameWhenDrawnWhole();
        game.ExpectTwinsPicture();
    }

    [Fact]
    public void A_first_start_shows_the_battlefield_of_the_first_level_and_its_pause_whole()
    {
        // An empty save makes this a first start, which leads into the battlefield and not to the
        // menu.
        using var game = new WindowedGame(_desktop, _installation, save: "{}", Small);

        Assert.NotNull(game.Twin.App.Camera);
        Assert.DoesNotContain("[ERR]", _installation.Log);

        // Paused, only small parts of the picture move, and they are drawn alone over what the window shows.
        for (var clicks = 0; game.Twin.Has<TutorBigMessage>(); clicks++)
        {
            // The bound turns a greeting that never closes into a failure with a message instead
            // of an endless loop.
            Assert.True(clicks < 10, "The greeting does not end.");
            game.ClickAt(Causeway.Engine.Graphics.Screen.Layout.Center, seconds: 1.5f);
        }
        game.EscapeTo<GameMenu>();
    }

    [Fact]
    public void With_the_music_off_nothing_is_heard_until_a_button_is_clicked()
    {
        const string Save = """{"TUTORIAL_STEP_V2":"Complite","AUDIO_MUSIC":false}""";
        using var game = new WindowedGame(_desktop, _installation, Save, Small);
        game.EscapeToExitQuestion();
        // The bound is a tenth of Audible, 0.001, so that the quiet before the click and the sound
        // after it are told apart by a wide margin.
        Assert.True(_installation.Loudness(seconds: 120) < Audible / 10);

        game.Click("common.no");

        game.Until(() => _installation.Loudness(seconds: 120) > Audible, "the click is heard");
    }

    [Fact]
    public void Minimised_the_game_falls_silent_and_rests_until_it_is_restored()
    {
        using var game = Start(Small);
        game.Until(() => _installation.Loudness() > Audible, "the music plays");

        _desktop.Do($"windowminimize {game.Window}");
        game.Until(IsResting, "the game and its sound device rest");
        // One second of sound is 44100 frames of four bytes, 176400 bytes. Waiting until that much
        // more is recorded keeps music from before the pause from passing as music that plays on.
        var aSecondOn = _installation.RecordedBytes + 44100 * 4;

        _desktop.Do($"windowactivate {game.Window}");
        game.Until(
            () => _installation.RecordedBytes > aSecondOn && _installation.Loudness() > Audible,
            "the music plays on"
        );
        game.ExpectTwinsPicture();
        _desktop.Do("key alt+F4");
        Assert.Equal(0, game.Process.WaitForExit());

        // Compares two readings a second apart: at most 20 ms of processor time, 2% of one core,
        // and not one new byte of sound. Until asks again after a busy second, so the game has
        // time to calm down.
        bool IsResting()
        {
            var (used, played) = (game.Process.ProcessorTime, _installation.RecordedBytes);
            Thread.Sleep(1000);
            return game.Process.ProcessorTime - used <= TimeSpan.FromMilliseconds(20)
                && _installation.RecordedBytes == played;
        }
    }

    [Fact]
    public void A_second_game_on_the_same_data_is_refused_and_the_first_closes_when_the_system_asks()
    {
        using var first = Start(Small);

        // Started without a twin, as it should end before there is a picture to compare. It uses
        // the same installation and therefore the same data folder as the first.
        using var second = _installation.Start(_desktop);

        Assert.Equal((int)ExitCode.CannotStart, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));
        first.Process.Terminate();
        Assert.Equal(0, first.Process.WaitForExit());
        Assert.Contains("Closed", _installation.Log);
    }

    /// <summary>
    /// The first two take the window away while the connection to the display lives on; the other
    /// two end the connection itself. The log line that the test expects follows this split.
    /// </summary>
    public enum Loss
    {
        Destroyed,
        DestroyedWhileMinimised,
        CutOff,
        DisplayEnded,
    }

    /// <summary>Another program destroys the window, xkill cuts the game off the display, or the display ends.</summary>
    [Theory]
    [InlineData(Loss.Destroyed, "window was destroyed")]
    [InlineData(Loss.DestroyedWhileMinimised, "window was destroyed")]
    [InlineData(Loss.CutOff, "connection to the display")]
    [InlineData(Loss.DisplayEnded, "connection to the display")]
    public void A_battle_whose_window_is_taken_away_ends_as_a_close_does(Loss loss, string cause)
    {
        using var game = Start(Small);
        game.Click("profile.decline");
        game.Click("levels.play");
        game.Twin.WaitForScene();
        game.ExpectTwinsPicture();
        game.Click("hud.start");
        game.ExpectTwinsPicture();
        // The check of the saved energy at the end only means something if this battle does use
        // energy.
        Assert.True(game.Twin.Get<BattleManager>().IsUseEnergy());

        switch (loss)
        {
            case Loss.Destroyed:
                _desktop.Do($"windowclose {game.Window}");
                break;
            case Loss.DestroyedWhileMinimised:
                _desktop.Do($"windowminimize {game.Window}");
                // Without this wait the window could go before the game has noticed that it is
                // minimised, and the case would be the same as Destroyed.
                game.Until(() => _installation.Log.Contains("Minimised"), "the game rests");
                _desktop.Do($"windowclose {game.Window}");
                break;
            case Loss.CutOff:
                _desktop.Do($"windowkill {game.Window}");
                break;
            case Loss.DisplayEnded:
                // Dispose still runs on the desktop after the test, so it has to bear a server
                // that has already ended.
                _desktop.EndServer();
                break;
        }

        Assert.Equal(0, game.Process.WaitForExit());
        // With (?s) the dot also matches line breaks, so the cause and "Closed" may stand on
        // different lines but must come in this order.
        Assert.Matches($"(?s){cause}.*Closed", _installation.Log);
        // Both times are read from the save that the closing game left, so no clock of the test
        // enters. If one energy took 300000 ms, a difference from 299000 to 300000 would pass.
        var energy = JsonNode.Parse(_installation.Data.Read(SaveFile.FileName))!["TIMER_ENERGY"]!;
        var waitAfterwards = (long)energy["ElapsedRealtime"]! - (long)energy["LastChangeElapsedRealtime"]!;
        // The clock may tick between the two readings that a charge takes.
        var oneEnergy = game.Twin.Get<GameDatabase>().TimeForOneEnergyMilliseconds;
        Assert.InRange(waitAfterwards, oneEnergy - 1000, oneEnergy);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_shown_and_asked_about_and_what_was_lost_is_told_at_the_end()
    {
        const string Save = """{"TUTORIAL_STEP_V2":"Complite","GPGS_NICKNAME":""}""";
        using var game = new WindowedGame(_desktop, _installation, Save, Small);
        var (twin, save) = ((MemoryFolder)game.Twin.Setup.Data, _installation.Data.Describe(SaveFile.FileName));
        // No directory can stand in the way in the twin's memory, so the kind of failure is set by
        // hand to the one that the real folder meets; otherwise the two would not show the same
        // message.
        twin.Refusal = WriteFailure.NotAFile;

        SaveInTheWay(true);
        game.Click("difficulty.easy");
        game.ExpectTwinsPicture();
        _desktop.Do("key alt+F4");
        game.Until(() => _installation.Log.Contains("Asked to close"), "the window manager asks the game to close");
        // The key reached only the real window, so the twin is asked directly, once the log shows
        // that the game was asked.
        game.Twin.App.AskToQuit();
        game.ExpectTwinsPicture();
        game.Click("exit.stay");
        // No click follows before the file is read, so finding "Easy" in it shows that the game
        // tries the write again by itself.
        SaveInTheWay(false);
        game.ExpectTwinsPicture();
        Assert.Equal("Easy", (string)JsonNode.Parse(_installation.Data.Read(SaveFile.FileName))!["DIFFICULTY"]!);

        SaveInTheWay(true);
        game.Click("difficulty.hard");
        // Splitting at a text that occurs twice gives three pieces: one failure from "easy" and
        // one from "hard". The same count below tells the signal from the earlier alt+F4.
        game.Until(() => _installation.Log.Split("Could not write").Length == 3, "the change meets the folder");
        game.Process.Terminate();
        game.Until(() => _installation.Log.Split("Asked to close").Length == 3, "the signal asks the game to close");
        game.Twin.App.AskToQuit();
        game.ExpectTwinsPicture();
        game.Click("exit.quit_anyway");

        Assert.Equal((int)ExitCode.ProgressLost, game.Process.WaitForExit());
        Assert.Equal(
            $"The last changes to your progress could not be saved in {_installation.Data.Root}: save.json there is not a file.",
            Assert.Single(game.Process.Errors)
        );

        // Blocks or frees the save on both sides at once. On disk a directory takes the place of
        // the file, whose content is lost, so after freeing it the game has to write the save
        // anew. Directory.Delete without recursion throws if anything was put inside.
        void SaveInTheWay(bool isInTheWay)
        {
            twin.FailsWrites = isInTheWay;
            if (isInTheWay)
            {
                File.Delete(save);
                Directory.CreateDirectory(save);
            }
            else
                Directory.Delete(save);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_named_in_one_line()
    {
        // This works only because the installation has not yet created its data folder; a file
        // cannot be written where a directory stands.
        File.WriteAllText(_installation.Data.Root, "a file where the folder should be");

        using var game = _installation.Start(_desktop);

        Assert.Equal((int)ExitCode.CannotStart, game.WaitForExit());
        Assert.Contains($"{_installation.Data.Root} cannot be used", Assert.Single(game.Errors));
    }

    [Fact]
    public void Bad_content_is_listed_and_no_data_is_touched()
    {
        // The broken file goes into a copy of the content, so other tests do not meet it.
        _installation.CopyContent().WriteText("towers.json", "{ oops");

        using var game = _installation.Start(_desktop);

        Assert.Equal((int)ExitCode.CannotStart, game.WaitForExit());
        Assert.Contains(game.Errors, line => line.Contains("towers.json"));
        // The content has to be checked before the data folder is created for this to hold.
        Assert.False(Directory.Exists(_installation.Data.Root));
    }

    [Fact]
    public void A_crash_leaves_a_report_says_where_and_keeps_the_save()
    {
        var content = _installation.CopyContent();
        var picture = content.Read("sprites/interface.png");
        // The first 24 bytes of a PNG run to the end of its width and height, and the last 12 are
        // its closing chunk. A reader that stops at the size finds nothing amiss, while decoding
        // the pixels fails.
        picture.AsSpan(24..^12).Clear();
        content.Write("sprites/interface.png", picture);
        _installation.Data.WriteText(SaveFile.FileName, InTheMenu);

        using var game = _installation.Start(_desktop, "--seed", "77");
        // The window manager may keep the focus from a box that opens while keys are being pressed, so the key goes
        // to each of the game's windows, the box among them, directly.
        Patience.Until(DismissedTheBox, () => $"It did not end. {game}");
        // Looks for the end first and presses only while the game runs. It returns false after a
        // press, so the end is noticed on the next call.
        bool DismissedTheBox()
        {
            if (game.HasExited)
                return true;
            _desktop.Do(PressReturnOnEveryWindow);
            return false;
        }

        Assert.Equal((int)ExitCode.Crashed, game.WaitForExit());
        var report = Assert.Single(_installation.Data.List("crashes"));
        Assert.Contains(_installation.Data.Describe(report), game.Errors.Last());
        // The pattern fixes the order in the report: scene, seed, the broken picture's name, then
        // the log with the loading of the scene.
        Assert.Matches("(?s)Scene: boot.*Seed: 77.*interface.png.*Loading scene", _installation.Data.ReadText(report));
        Assert.Equal(4321, SavedMoney);
    }

    [Fact]
    public void Two_computers_that_share_a_cloud_folder_carry_a_win_from_one_to_the_other()
    {
        const string Profile = """{"name":"Ada"}""";
        const string Home =
            """{"TUTORIAL_STEP_V2":"Complite","PLAYER_LEVEL":5,"PLAYER_MONEY":4321,"GPGS_NICKNAME":"Ada"}""";
        const string Away =
            """{"TUTORIAL_STEP_V2":"Complite","PLAYER_LEVEL":1,"PLAYER_MONEY":7,"GPGS_NICKNAME":"Ada"}""";
        var cloud = new DiskFolder(Path.Join(_installation.Data.Root, "..", "cloud"));
        using var away = new Installation();
        // The home twin is in test mode because its program is started with --test-mode, and both
        // need the buttons that win the level at once. The away pair runs without it.
        var (homeTwin, awayTwin) = (new HeadlessSetup { IsTestMode = true }, new HeadlessSetup());
        // The two programs and their twins each have a data folder of their own, so the same
        // profile is written to all four before anything starts.
        foreach (var data in new IFolder[] { _installation.Data, away.Data, homeTwin.Data, awayTwin.Data })
            data.WriteText("profile.json", Profile);

        using (
            var home = new WindowedGame(
                _desktop,
                _installation,
                Home,
                Small,
                homeTwin,
                "--cloud-dir",
                cloud.Root,
                "--test-mode"
            )
        )
        {
            // At level 5 the menu opens with a special offer.
            home.Click("close");
            home.Click("levels.play");
            home.Twin.WaitForScene();
            home.ExpectTwinsPicture();
            home.Click("bug");
            home.Click("levelWin");
            // The game is closed only once the copy lies in the cloud folder, since the second
            // computer depends on it.
            home.Until(() => cloud.Exists("Test_0.save"), "the copy is written");
            _desktop.Do("key alt+F4");
            home.Until(() => _installation.Log.Contains("Asked to close"), "the window manager asks the game to close");
            Assert.Equal(0, home.Process.WaitForExit());
        }
        // Read after the first game has ended, so these are the final values that the other
        // computer must show and take over.
        var won = JsonNode.Parse(_installation.Data.Read(SaveFile.FileName))!;

        // The twin has a cloud of its own and does not see the folder on disk. It gets the copy by
        // hand, before its start, so that it offers the same choice as the program.
        awayTwin.Cloud.Write("Test_0.save", cloud.Read("Test_0.save"));
        using (var there = new WindowedGame(_desktop, away, Away, Small, awayTwin, "--cloud-dir", cloud.Root))
        {
            Assert.Contains($"{won["PLAYER_MONEY"]}", there.Twin.Texts(there.Twin.Find<CloudSaveLoadPopup>()));
            there.Click("cloud.load");
            there.Twin.WaitForScene();
            there.ExpectTwinsPicture();
            _desktop.Do("key alt+F4");
            there.Until(() => away.Log.Contains("Asked to close"), "the window manager asks the game to close");
            Assert.Equal(0, there.Process.WaitForExit());
        }

        var carried = JsonNode.Parse(away.Data.Read(SaveFile.FileName))!;
        // Home won at level 5, so 6 is carried over, along with home's money in place of the 7
        // that the away save began with.
        Assert.Equal((6, (int)won["PLAYER_MONEY"]!), ((int)carried["PLAYER_LEVEL"]!, (int)carried["PLAYER_MONEY"]!));
        Assert.Equal(won["PLAYER_LEVELS_DATA"]!.ToJsonString(), carried["PLAYER_LEVELS_DATA"]!.ToJsonString());
    }

    public void Dispose()
    {
        // The games are held by using declarations in the tests and have been disposed of by now,
        // so the folders go first and the display last.
        _installation.Dispose();
        _desktop.Dispose();
    }

    private WindowedGame Start(SKSizeI size) => new(_desktop, _installation, InTheMenu, size);
}
