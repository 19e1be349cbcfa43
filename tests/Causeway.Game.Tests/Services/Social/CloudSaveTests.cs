/*
 * Plays one player on two computers that share a cloud folder. The home game signs in and writes
 * its copy to Test_0.save; the away game starts from data of its own, signs in under the same name
 * and is offered that copy in a CloudSaveLoadPopup. The tests follow what becomes of the copy when
 * it is taken, refused, closed, unreadable or overtaken by a countdown. Saver and EventManager are
 * reached statically, with no game named, and home is disposed of before away starts.
 */
using Causeway.Engine.Storage;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Meta.Daily;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Meta.Tutorial;
using Causeway.Game.Tests.Meta.Shop;
using Causeway.Headless;
using Causeway.Platform.Cloud;

namespace Causeway.Game.Tests.Services.Social;

public sealed class CloudSaveTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with an empty
    /// cloud. Inside a test, this folder is what carries the save from home to away.
    /// </summary>
    private readonly MemoryFolder _cloud = new();

    [Fact]
    public void The_copy_written_after_a_win_carries_that_win_to_another_computer()
    {
        var content = new FixtureContent().Load();
        var level = content.FindLevel($"levels/{FixtureContent.LevelId}")!;
        (int Level, int Money) progress;
        using (var home = TestGame.InMenu(new HeadlessSetup { Cloud = _cloud, Content = content }))
        {
            home.SignIn("Ada");
            home.EnterLevel(level.Id);
            // The event wins the battle without playing it. The upload follows in its own time, so
            // the test waits for the file before it notes the progress.
            EventManager.Send(new LevelStateChangedByCheatEvent(BattleState.BattleWin));
            home.RunUntil(() => _cloud.Exists("Test_0.save"));
            progress = (home.Get<PlayerManager>().Level, home.PlayerMoney);
        }

        // Level 1 and 7 money differ from what home reached, so matching progress at the end can
        // only have come from the copy.
        using var away = TestGame.InMenu(new HeadlessSetup { Cloud = _cloud, Content = content }, level: 1, money: 7);
        away.SignIn("Ada");
        away.Run(0.5f);
        Assert.Contains($"{progress.Money}", away.Texts(away.Find<CloudSaveLoadPopup>()));
        away.Tap("cloud.load");
        away.WaitForScene();

        Assert.Equal(progress, (away.Get<PlayerManager>().Level, away.PlayerMoney));
        // Level and money could match without the results of single levels, so the won level's
        // score is checked too.
        Assert.True(away.Get<PlayerManager>().LoadLevel(level.HashCode).Scores > 0);
        using var later = away.Restart();
        Assert.False(later.Has<CloudSaveLoadPopup>());
    }

    /// <summary>
    /// Keeping the local save is an answer, so the offer does not return after a restart. Closing
    /// the popup is not, so it does. The 7 money stays in both cases.
    /// </summary>
    [Theory]
    [InlineData("cloud.keep", false)]
    [InlineData("close", true)]
    public void A_copy_that_is_not_taken_is_offered_again_only_if_it_was_not_answered(
        string button,
        bool isOfferedAgain
    )
    {
        using (var home = ShopFixture.InShop(ShopFixture.Setup() with { Cloud = _cloud }))
        {
            home.SignIn("Ada");
            home.Buy("pack");
            // The computer that wrote the copy must not be offered its own save when it starts
            // again.
            using var writer = home.Restart();
            Assert.False(writer.Has<CloudSaveLoadPopup>());
        }

        using var away = TestGame.InMenu(ShopFixture.Setup() with { Cloud = _cloud }, money: 7);
        away.SignIn("Ada");
        away.Run(0.5f);
        away.Tap(button, away.Find<CloudSaveLoadPopup>());
        using var later = away.Restart();

        Assert.Equal((7, isOfferedAgain), (later.PlayerMoney, later.Has<CloudSaveLoadPopup>()));
    }

    [Fact]
    public void A_copy_taken_brings_the_daily_bonus_as_it_stands_in_the_copy()
    {
        using (var home = TestGame.InMenu(ShopFixture.Setup() with { Cloud = _cloud }))
        {
            home.SignIn("Ada");
            home.Tap("daily.notice");
            home.Tap("daily.collect");
            home.Buy("pack");
            home.RunUntil(() => _cloud.Exists("Test_0.save"));
        }

        using var away = TestGame.InMenu(ShopFixture.Setup() with { Cloud = _cloud }, money: 7);
        // Away's own bonus is still waiting here, while home has collected its bonus. The message
        // can therefore only disappear below because the copy's state replaced away's.
        Assert.True(away.Has<DailyBonusMessage>());
        away.SignIn("Ada");
        away.Run(0.5f);
        away.Tap("cloud.load");
        away.WaitForScene();
        // A little over a second gives the countdowns a tick, so that the message reflects the
        // loaded save.
        away.Run(1.1f);

        Assert.False(away.Get<DailyBonusManager>().IsDailyBonusActive || away.Has<DailyBonusMessage>());
        away.Await(TimeSpan.FromHours(14));
        Assert.True(away.Has<DailyBonusMessage>());
    }

    [Fact]
    public void An_offer_that_runs_out_as_a_taken_copy_loads_leaves_the_copy_alone()
    {
        int copiedWait;
        using (var home = ShopFixture.InShop(ShopFixture.Setup() with { Cloud = _cloud }))
        {
            home.SignIn("Ada");
            home.Buy("pack");
            home.RunUntil(() => _cloud.Exists("Test_0.save"));
            // Read while home is still the running game, because the static Saver would give
            // away's value later on.
            copiedWait = Saver.Load<int>(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT);
        }

        // Away starts with the wait flag at 0 and shows an offer at once, which gives it a
        // countdown of its own to run out during the load.
        var offered = ShopFixture.Setup().WithSaved(save => save.Set(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, 0));
        using var away = TestGame.InMenu(offered with { Cloud = _cloud }, level: 5);
        away.Tap("close", away.Find<SpecialOffersPopup>());
        away.SignIn("Ada");
        away.Run(0.5f);
        away.Tap("cloud.load");
        // A single step gets the load under way. The clock then jumps before the new scene is
        // ready, so the offer expires in between. Waiting for the scene first would miss the case
        // under test.
        away.Step();
        away.Skip(TimeSpan.FromMinutes(10));
        away.WaitForScene();
        away.Run(1.1f);

        Assert.Empty(Saver.LoadList<string>(Saver.IAP_LAST_SHOWED_SPECIAL_OFFER));
        // If the old countdown had written its result after the copy was taken, this flag or the
        // list above would hold away's state and not the copy's.
        Assert.Equal(copiedWait, Saver.Load<int>(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT));
    }

    // When in the second the load falls decides whether the old countdown would have ticked before the menu went.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(0.9f)]
    public void Energy_that_refills_as_a_taken_copy_loads_leaves_the_copy_s_energy_alone(float wait)
    {
        using (var home = ShopFixture.InShop(ShopFixture.Setup() with { Cloud = _cloud }))
        {
            home.SignIn("Ada");
            // Home gives up 3 energy and away only 1, so energy that came from away's old state
            // can be told from the copy's.
            home.Get<PlayerManager>().AddEnergyByCheats(-3);
            home.Buy("pack");
            home.RunUntil(() => _cloud.Exists("Test_0.save"));
        }

        using var away = TestGame.InMenu(ShopFixture.Setup() with { Cloud = _cloud });
        away.Get<PlayerManager>().AddEnergyByCheats(-1);
        away.SignIn("Ada");
        away.Run(wait);
        away.Tap("cloud.load");
        away.Step();
        away.Skip(TimeSpan.FromMinutes(11));
        away.WaitForScene();
        away.Run(1.1f);

        Assert.Equal(3, away.Get<PlayerManager>().Energy);
    }

    [Fact]
    public void A_copy_taken_while_the_guide_is_speaking_ends_the_tutorial_for_good()
    {
        // A copy is a line with its time followed by the save as JSON. This one holds nothing but
        // a finished tutorial, and the stored profile below signs the player in without any
        // typing.
        _cloud.WriteText("Test_0.save", "2030-01-01T00:00:00.0000000Z\n" + """{"TUTORIAL_STEP_V2":"Complite"}""");
        var setup = new HeadlessSetup { Cloud = _cloud };
        setup.Data.WriteText("profile.json", """{"name":"Ada"}""");
        using var game = TestGame.Start(setup);
        // The guide has to be on screen before the copy is taken, or the test would not show that
        // loading removes it.
        Assert.True(game.Has<TutorBigMessage>());

        game.Tap("cloud.load");
        game.Run(5);

        Assert.Equal(ScenePaths.MainMenu, game.ScenePath);
        Assert.False(game.Has<TutorBigMessage>());
    }

    [Fact]
    public void A_copy_that_is_not_a_save_file_is_logged_and_not_offered()
    {
        // The time line is well formed and only the body is not, so it is the save itself that
        // gets the copy turned down.
        _cloud.Write("Test_0.save", "2030-01-01T00:00:00.0000000Z\nnot a save"u8);
        using var game = TestGame.InMenu(new HeadlessSetup { Cloud = _cloud });

        game.SignIn("Ada");

        Assert.False(game.Has<CloudSaveLoadPopup>());
        Assert.Contains(game.Log.Events, entry => entry.MessageTemplate.Text.Contains("not offered"));
    }

    [Fact]
    public void One_request_is_in_flight_at_a_time_and_a_failure_makes_way_for_the_next()
    {
        var cloud = new Scripted.Cloud();
        using var game = ShopFixture.InShop(ShopFixture.Setup(real => real with { CloudSaves = cloud }));
        game.Buy("pack");
        // Signed out, a purchase opens no request.
        Assert.Empty(cloud.Opened);

        game.SignIn("Ada");
        game.Buy("pack");
        // The purchase came after the sign-in, and still only one request is open. Calling it
        // answers that request with an error and no saved game, after which the next purchase may
        // open the second.
        Assert.Single(cloud.Opened)(SavedGameRequestStatus.InternalError, null);
        game.Buy("pack");

        Assert.Equal(2, cloud.Opened.Count);
    }
}
