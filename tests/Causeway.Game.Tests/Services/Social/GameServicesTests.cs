/*
 * Tests signing in and what hangs on it: the profile invitation, achievements, leaderboards and
 * cloud uploads. Conditions are set before the game starts, through a prepared save, test mode or
 * a system that reports chosen versions. The tests then act through the menu or call
 * GooglePlayManager directly. Where something has to outlast the session, the game is restarted
 * and looked at again.
 */
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Services.Screens;
using Causeway.Game.Services.Social;
using Causeway.Game.Tests.Meta.Shop;
using Causeway.Headless;
using Causeway.Platform.Device;

namespace Causeway.Game.Tests.Services.Social;

public sealed class GameServicesTests
{
    [Theory]
    [InlineData("profile.decline", "")]
    [InlineData("close", "")]
    [InlineData("profile.create", "Commander")]
    public void The_menu_invites_a_player_to_sign_in_once(string answer, string name)
    {
        // The saved step marks the tutorial as finished, so the game opens on the menu with the
        // invitation showing.
        using var first = TestGame.Start(
            new HeadlessSetup().WithSaved(save => save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite))
        );
        first.Tap(answer);
        first.Step(5);

        using var game = first.Restart();

        Assert.False(game.Has<ProfilePopup>());
        // Nothing is typed before the create button is tapped, so "Commander" is the name that the
        // form already offers. Declining and closing both leave the player without a name, and
        // neither brings the popup back.
        Assert.Equal(name, game.Get<GooglePlayManager>().UserNickname);
    }

    [Fact]
    public void An_achievement_missed_while_signed_out_is_earned_later_once_and_for_good()
    {
        using var first = TestGame.InMenu(ShopFixture.Setup());
        first.Get<GooglePlayManager>().UnlockAchievement("unreal");
        first.SignIn("Ada");
        // An unlock while signed out is neither stored nor made up for at sign-in. It has to be
        // earned again, as the next call does, and the repeat after it must not add a second
        // entry.
        Assert.Empty(Saver.LoadList<int>(Saver.ACHIEVEMENTS));
        first.Get<GooglePlayManager>().UnlockAchievement("unreal");
        first.Get<GooglePlayManager>().UnlockAchievement("unreal");
        first.Step();

        using var game = first.Restart();
        game.Tap("menu.achievements");
        game.Run(0.5f);

        Assert.Single(Saver.LoadList<int>(Saver.ACHIEVEMENTS));
        var texts = game.Texts(game.Find<AchievementsPopup>());
        // Texts are read by position: index 1 is the count of earned achievements and index 2 the
        // first title in the list, where the earned one is expected.
        Assert.StartsWith("1 of ", texts[1]);
        Assert.Equal("Against all odds", texts[2]);
    }

    [Fact]
    public void Every_shipped_achievement_has_its_words_and_its_picture()
    {
        using var game = TestGame.InMenu();

        // Name and How are localization keys, and the picture is looked up by name in the atlases.
        // An achievement that lacks any of the three fails the test.
        Assert.All(
            Achievement.All(game.Content),
            achievement =>
                Assert.True(
                    game.App.Localization.Has(achievement.Name)
                        && game.App.Localization.Has(achievement.How)
                        && game.Content.Atlases.Find(achievement.Picture.Name!) is not null
                )
        );
    }

    [Fact]
    public void A_won_level_s_card_opens_its_leaderboard_with_the_player_on_it()
    {
        // The level comes from the shipped content because its hash code is needed for the save
        // before a game exists. The saved result is matched to the level by that hash.
        var level = HeadlessSetup.ShippedGame.Levels.Levels[0];
        List<LevelStatsData> won =
        [
            new()
            {
                HashCode = level.HashCode,
                Scores = 4321,
                Lives = 1,
                LivesTotal = 1,
            },
        ];
        using var game = TestGame.InMenu(
            new HeadlessSetup().WithSaved(save => save.Set(Saver.PLAYER_LEVELS_DATA, won))
        );
        game.SignIn("Ada");

        game.Tap("leaderboard");
        game.Run(0.5f);

        var board = game.Find<LeaderboardsPopup>();
        // The last four texts are the player's row: place, name, date and score. The second level
        // has no result in the save, so its board must not show the name.
        Assert.Equal(["1", "Ada", "2030-05-06", "4321"], game.Texts(board)[^4..]);
        game.Tap(game.Content.Levels.Levels[1].Name.Key, board);
        Assert.DoesNotContain("Ada", game.Texts(board));
    }

    [Fact]
    public void Test_mode_reports_nothing()
    {
        using var game = TestGame.InMenu(new HeadlessSetup { IsTestMode = true });
        game.SignIn("Ada");

        game.Get<GooglePlayManager>().UnlockAchievement("unreal");
        game.Get<GooglePlayManager>().ReportScores("board", 10);

        // Being signed in is checked as well, so the missing records file is down to test mode and
        // not to a failed sign-in.
        Assert.True(game.Get<GooglePlayManager>().IsAuthenticated);
        Assert.False(game.Setup.Cloud.Exists("records.json"));
    }

    /// <summary>
    /// Sign-in needs a services version of at least 212800001: one less is refused. An upload needs
    /// that sign-in and also API level 33, so 32 signs in but writes no copy. A null makes the
    /// query throw, which must count as too old and not stop the game.
    /// </summary>
    [Theory]
    [InlineData(212800001, 33, true, true)]
    [InlineData(212800001, 32, true, false)]
    [InlineData(212800001, null, true, false)]
    [InlineData(212800000, 33, false, false)]
    [InlineData(null, 33, false, false)]
    public void A_system_that_is_too_old_or_will_not_say_goes_without_sign_in_or_the_cloud(
        int? version,
        int? apiLevel,
        bool signsIn,
        bool uploads
    )
    {
        var setup = ShopFixture.Setup(real =>
            real with
            {
                SystemQueries = new VersionedSystem(real.SystemQueries, version, apiLevel),
            }
        );
        // A stored profile lets the game sign in by itself at the start, so the version check
        // alone decides the outcome.
        setup.Data.Write("profile.json", """{ "name": "Ada" }"""u8.ToArray());
        using var game = ShopFixture.InShop(setup);

        game.Buy("pack");

        Assert.Equal(signsIn, game.Get<GooglePlayManager>().IsAuthenticated);
        Assert.Equal(uploads, setup.Cloud.Exists("Test_0.save"));
    }

    /// <summary>Throws when asked for a version that it was not given.</summary>
    private sealed class VersionedSystem(ISystemQueries real, int? version, int? apiLevel) : ISystemQueries
    {
        public int GameServicesVersion => version ?? throw new InvalidOperationException("No version.");
        public int ApiLevel => apiLevel ?? throw new InvalidOperationException("No level.");
        /// <summary>
        /// Everything except the two versions goes to the real system, so the clock and the rest
        /// behave as in other tests.
        /// </summary>
        public long ElapsedRealtime => real.ElapsedRealtime;
        public DateTime Now => real.Now;
        public string ApplicationVersion => real.ApplicationVersion;
        public string InstallerName => real.InstallerName;

        public bool OpenUrl(string? address) => real.OpenUrl(address);
    }
}
