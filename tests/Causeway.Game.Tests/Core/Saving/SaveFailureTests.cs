/*
 * Checks what the player sees when the save folder refuses writes: a notice over the game, and a
 * question before a quit that would lose changes. The tests switch MemoryFolder between failing
 * and working, make a change worth saving, and step the game so that it tries to write. Errors
 * from the refused writes are collected with TakeErrors along the way.
 */
using Causeway.Engine.Storage;
using Causeway.Engine.UI;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Settings;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Saving;

public sealed class SaveFailureTests
{
    /// <summary>
    /// The folder outlives a game, so a restart reads what the earlier one wrote. xUnit builds a
    /// new instance of the class for each test, so none sees another's folder.
    /// </summary>
    private readonly MemoryFolder _data = new();

    [Fact]
    public void From_the_first_failed_write_a_notice_says_why_and_where_over_menu_and_battle_until_a_write_works()
    {
        using var game = TestGame.InMenu(new HeadlessSetup { Data = _data });
        var notice = game.Find<SaveFailureNotice>();
        Assert.Empty(game.Texts(notice));

        _data.FailsWrites = true;
        // The notice comes from a failed write, and a write needs a change, so the difficulty is
        // switched first.
        game.Tap("difficulty.easy");
        game.Step();
        Assert.Equal(
            [
                "Progress cannot be saved",
                "The disk is full. Free some space, and the game saves again by itself.",
                "memory:",
            ],
            game.Texts(notice)
        );
        Assert.Single(game.TakeErrors());

        // The reason changes while writes still fail; the notice found in the menu must show the
        // new one in battle.
        _data.Refusal = WriteFailure.NotAFile;
        game.EnterLevel("level_01").WaitForScene();
        Assert.Contains("save.json in this folder is not a file.", game.Texts(notice));

        _data.FailsWrites = false;
        // No new change is made here. The game tries again by itself after RetrySeconds, and the
        // small extra puts the check past that moment.
        game.Run(SaveFile.RetrySeconds + 0.05f);
        Assert.Empty(game.Texts(notice));
        using var later = game.Restart();
        Assert.Equal(Difficulty.Easy, later.Get<PlayerManager>().Difficulty);
    }

    [Fact]
    public void A_quit_that_would_lose_changes_asks_and_only_quitting_anyway_ends_the_game()
    {
        using var game = TestGame.InMenu(new HeadlessSetup { Data = _data }).EnterLevel("level_01");
        game.WaitForScene();
        _data.FailsWrites = true;
        game.Get<PlayerManager>().SpendEnergy(1);
        game.Step();
        game.TakeErrors();

        game.App.AskToQuit();
        // Asking twice must open one question, since a single tap on stay has to leave none
        // behind.
        game.App.AskToQuit();
        game.Run(0.5f);
        var question = game.Find<ExitGamePopup>();
        Assert.Contains(game.App.Localization["exit.unsaved"], game.Texts(question));
        game.Tap("exit.stay");
        Assert.False(game.Has<ExitGamePopup>() || game.App.IsQuitRequested);

        game.App.AskToQuit();
        game.Tap("exit.quit_anyway");
        Assert.True(game.App.IsQuitRequested);
    }

    [Fact]
    public void With_nothing_to_lose_a_quit_goes_ahead_even_when_room_was_made_since_the_last_try()
    {
        using var game = TestGame.InMenu(new HeadlessSetup { Data = _data });
        game.App.AskToQuit();
        Assert.True(game.App.IsQuitRequested);

        // The first game has already been told to quit, so the second half needs a fresh one on
        // the same folder.
        using var again = game.Restart();
        _data.FailsWrites = true;
        again.Tap("difficulty.hard");
        again.Step();
        again.TakeErrors();
        // Writes work again, but no time runs before the quit. The quit itself has to try the save
        // once more instead of trusting the last failure.
        _data.FailsWrites = false;

        again.App.AskToQuit();

        Assert.True(again.App.IsQuitRequested);
        Assert.False(again.Has<ExitGamePopup>());
    }

    [Fact]
    public void Escapes_question_warns_of_the_loss_for_as_long_as_the_folder_refuses()
    {
        using var game = TestGame.InMenu(new HeadlessSetup { Data = _data });
        _data.FailsWrites = true;
        game.Tap("difficulty.easy");
        game.Back();
        game.Run(0.5f);
        game.TakeErrors();
        var question = game.Find<ExitGamePopup>();
        // While the folder refuses, the question opened by the back key offers to quit anyway.
        Assert.True(game.CanReach(game.All<Element>(question).First(found => found.Name == "exit.quit_anyway")));

        _data.FailsWrites = false;
        game.Run(SaveFile.RetrySeconds + 0.05f);

        // The popup was found before the write worked, so it has to change its own text and button
        // while it is open.
        Assert.Contains(game.App.Localization["exit.question"], game.Texts(question));
        game.Tap("common.yes");
        Assert.True(game.App.IsQuitRequested);
    }
}
