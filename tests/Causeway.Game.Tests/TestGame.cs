using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Utilities;
using Causeway.Headless;
using Serilog.Events;

namespace Causeway.Game.Tests;

/// <summary>A game under test. Disposing it fails the test if an error was logged that the test did not take.</summary>
public sealed partial class TestGame : HeadlessGame
{
    private TestGame(HeadlessSetup setup)
        : base(setup) { }

    /// <summary>Boots on whatever the setup's save file holds, and waits for the first scene.</summary>
    public static TestGame Start(HeadlessSetup? setup = null)
    {
        var game = new TestGame(setup ?? new HeadlessSetup());
        game.WaitForScene();
        return game;
    }

    /// <summary>In the main menu, as a player who has finished the tutorial.</summary>
    /// <param name="lab">Ids of lab upgrades, one for each level bought.</param>
    public static TestGame InMenu(HeadlessSetup? setup = null, int level = 3, int money = 1000, string[]? lab = null) =>
        Start(
            (setup ?? new HeadlessSetup()).WithSaved(save =>
            {
                save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite);
                save.Set(Saver.PLAYER_LEVEL, level);
                save.Set(Saver.PLAYER_MONEY, money);

                // Unless the setup says otherwise, neither the invitation to sign in nor an offer covers the menu.
                if (!save.Contains(Saver.GPGS_NICKNAME))
                    save.Set(Saver.GPGS_NICKNAME, "");
                if (!save.Contains(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT))
                    save.Set(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, 1000);
                if (lab is not null)
                    save.Set(Saver.UPDATES_LIST, lab.Select(StringHash.Of).ToList());
            })
        );

    /// <summary>Goes straight to a level, by its id, whether or not it is open.</summary>
    public TestGame EnterLevel(string id)
    {
        LoadLevel(Content.FindLevel($"levels/{id}")!);
        return this;
    }

    /// <summary>Closes the game and starts it again on the same computer.</summary>
    public TestGame Restart()
    {
        Dispose();
        return Start(Setup);
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        var errors = Log.Events.FindAll(entry => entry.Level >= LogEventLevel.Error);
        Log.Events.RemoveAll(errors.Contains);
        return errors.ConvertAll(entry => entry.RenderMessage(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.Empty(TakeErrors());
    }
}
