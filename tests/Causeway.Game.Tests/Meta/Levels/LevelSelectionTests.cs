/*
 * Drives the campaign and bonus lists of the main menu as a player would and checks which level is
 * chosen, what its card says and which difficulties are open. Most tests start a headless game
 * from the small campaign of MenuFixture, with wins given by Won, then tap, drag or turn the
 * wheel. The helpers at the end read the state back from the live widgets. Tests about what is
 * remembered restart the game and look again.
 */
using System.Text.Json.Nodes;
using Causeway.Engine.UI;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Pager;
using static Causeway.Game.Tests.Meta.Menu.MenuFixture;

namespace Causeway.Game.Tests.Meta.Levels;

public sealed class LevelSelectionTests
{
    [Fact]
    public void The_list_runs_downward_and_opens_on_the_level_to_win_next()
    {
        using var game = TestGame.InMenu(Setup(Won(1)));
        var cards = Cards(game);

        Assert.Equal([CardState.Passed, CardState.Opened, CardState.Closed], cards.Select(card => card.State));
        // Y grows upward on the screen, so descending order means that the first level is at the
        // top.
        Assert.Equal(cards, cards.OrderByDescending(card => game.PointOf(card).Y));
        Assert.Contains("Score: 1001", game.Texts(cards[0]));

        // No card was tapped before, so the scene that loads proves which level the list had
        // chosen by itself.
        game.Tap("levels.play");
        game.WaitForScene();
        Assert.Equal("levels/level_02", game.ScenePath);

        game.Get<SceneSwitchManager>().LoadMainMenu();
        game.WaitForScene();
        // Level 2 was entered but not won, so the list opens on it again.
        Assert.Equal(1, Chosen(game));
    }

    [Fact]
    public void A_click_a_drag_and_the_wheel_all_choose_and_a_locked_level_cannot_be_played()
    {
        using var game = TestGame.InMenu(Setup(Won(1)));
        // This is a point on the screen, taken while the second card is chosen. It stays put while
        // the cards scroll beneath it.
        var middle = game.PointOf(Cards(game)[1]);

        game.Tap(Cards(game)[0]);
        Assert.Equal(0, Chosen(game));
        // Pulling the list up by 150 brings the next card to the middle, from 0 to 1; the wheel
        // turned by -1 goes on from 1 to 2.
        game.Drag(middle, middle + new Vector2(0, 150));
        Assert.Equal(1, Chosen(game));
        game.Wheel(middle, -1);
        Assert.Equal(2, Chosen(game));

        game.Tap("levels.play");
        Assert.Equal(["LOCKED"], game.Texts(game.Find<PlayButton>()));
        // A scene that is still ready shows that the tap started no loading.
        Assert.True(game.IsSceneReady);
    }

    [Fact]
    public void A_level_still_to_be_won_says_what_stands_in_the_way()
    {
        // Eight waves of seven kinds, with one kind repeated, make a crowded card for the overflow
        // check at the end.
        string[] kinds = ["dummy", "plated", "shielded", "flier", "crawler", "runner", "mite", "dummy"];
        var content = Describe().Waves([.. kinds.Select(kind => $$"""{ "enemy": "{{kind}}" }""")]).Load();
        using var game = TestGame.InMenu(Setup() with { Content = content }, level: 4);
        game.Tap("menu.bonus");
        var card = Cards(game)[0];

        Assert.Superset(new HashSet<string> { "Waves: 8", "Lives: 10", "+2" }, game.Texts(card).ToHashSet());
        // Player level 4 equals the recommended level of the bonus level, so there is no advice.
        // One level less, below, brings it out on the card already shown.
        Assert.DoesNotContain(game.Texts(card), text => text.StartsWith("Recommended", StringComparison.Ordinal));

        game.Get<PlayerManager>().AddLevelByCheats(-1);
        Assert.Contains(game.Texts(card), text => text.StartsWith("Recommended", StringComparison.Ordinal));
        Assert.Empty(game.OverflowsInAnyLanguage(game.Find<BonusBattleSubMenu>()));
    }

    [Fact]
    public void The_tutorial_holds_the_list_still()
    {
        var content = Describe().Edit("tutorial.json", file => file["lockScrollSteps"] = new JsonArray("Welcome_1"));
        using var game = TestGame.InMenu(Setup(Won(1)) with { Content = content.Load() });
        // The step must be saved before the tutorial is asked to run, so that the menu is in the
        // step that the edited content names as locking the scroll.
        Saver.Save(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Welcome_1);
        game.Get<TutorialManager>().TryMainMenuTutorial();
        var middle = game.PointOf(Cards(game)[1]);

        game.Wheel(middle, 1);
        // The press is never released, so the list is compared in the middle of a drag, after a
        // wheel turn has been tried as well.
        game.Press(middle);
        game.MoveTo(middle + new Vector2(200, 200));
        game.Step(10);

        Assert.Equal(middle, game.PointOf(Cards(game)[1]));
    }

    /// <summary>
    /// Stars are 3 * lives / total, cut down to a half: 85 of 100 gives 2.55 and so 2.5, and 16 of
    /// 100 gives 0.48 and so 0. Two of three must give exactly 2, which a rounding error just below
    /// it would spoil, and a total of zero gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 3)]
    [InlineData(85, 100, 2.5f)]
    [InlineData(70, 100, 2)]
    [InlineData(2, 3, 2)]
    [InlineData(50, 100, 1.5f)]
    [InlineData(16, 100, 0)]
    [InlineData(0, 0, 0)]
    public void Stars_are_the_share_of_lives_kept_rounded_down_to_halves(int lives, int total, float stars)
    {
        using var game = TestGame.InMenu(Setup(Won(1) with { LivesHard = lives, LivesHardTotal = total }));

        // Each row adds up the fill of its stars; rounding to two places takes out the noise of
        // adding floats.
        var rows = game.All<StarStat>(Cards(game)[0])
            .Select(row => MathF.Round(game.All<LevelStar>(row).Sum(star => star.FillAmount), 2));

        // The rows go by difficulty: nothing was won on the first, Won gives 20 of 20 lives on
        // Normal, and the last holds the Hard result under test.
        Assert.Equal([0, 3, stars], rows);
    }

    [Fact]
    public void Unreal_shows_once_a_level_is_won_and_opens_once_it_is_won_on_hard()
    {
        using var game = TestGame.InMenu(Setup(Won(1) with { LivesHard = 1, LivesHardTotal = 20 }, Won(2)));
        var player = game.Get<PlayerManager>();
        // With two levels won the list opens on the third, which has no win, so Unreal is not even
        // shown.
        Assert.DoesNotContain("Unreal", game.Texts(game.Find<DifficultyController>()));

        // Two notches up lead from index 2 to index 0, the level that has a win on Hard.
        game.Wheel(game.PointOf(Cards(game)[2]), 2);
        Assert.Equal(0, Chosen(game));
        game.Tap("difficulty.unreal");
        Assert.Equal(Difficulty.Unreal, player.Difficulty);

        game.Tap(Cards(game)[1]);
        Assert.Equal(1, Chosen(game));
        // Level 2 is won on Normal only. Unreal, chosen on level 1 a moment ago, may neither carry
        // over nor be chosen again, so the difficulty ends at Hard with a message that says why.
        game.Tap("difficulty.unreal");
        game.Run(0.3f);
        Assert.Equal(Difficulty.Hard, player.Difficulty);
        Assert.Contains("Win this level on Hard first.", game.Texts());
    }

    [Fact]
    public void The_difficulty_is_one_for_both_tabs_and_outlasts_a_restart()
    {
        var game = TestGame.InMenu(Setup(), level: 4);
        game.Tap("difficulty.easy");
        game.Tap("menu.bonus");
        game.Tap("difficulty.hard");
        game.Tap("menu.campaign");
        // Hard was chosen on the bonus tab after Easy on this one, so seeing it here shows that
        // the tabs share one value.
        Assert.Equal("difficulty.hard", ChosenDifficulty(game));

        using var again = game.Restart();
        Assert.Equal("difficulty.hard", ChosenDifficulty(again));
    }

    [Fact]
    public void The_bonus_tab_opens_at_its_level_and_its_dot_goes_once_seen()
    {
        var game = TestGame.InMenu(Setup(), level: 3);
        game.Tap("menu.bonus");
        // Player level 3 is one short of the bonus level's 4, so the tap must leave the tab closed
        // and no dot may call for it.
        Assert.False(game.Has<BonusBattleSubMenu>() || HasDot(game));

        game.Get<PlayerManager>().AddLevelByCheats(1);
        game = game.Restart();
        Assert.True(HasDot(game));
        game.Tap("menu.bonus");
        // The 7 comes from the speed bonus that the fixture puts into lab.json.
        Assert.Contains("+7%", game.Texts(Cards(game)[0]));
        Assert.False(HasDot(game));

        using var again = game.Restart();
        Assert.False(HasDot(again));
    }

    /// <summary>
    /// Three bonuses of 10% multiply to 1.1 * 1.1 * 1.1 = 1.331, shown as +33%. If the last is
    /// unique, it drops the two before it and +10% remains.
    /// </summary>
    [Theory]
    [InlineData(false, "+33%")]
    [InlineData(true, "+10%")]
    public void Rewards_multiply_unless_one_replaces_those_before_it(bool isLastUnique, string expected)
    {
        using var game = TestGame.InMenu(Setup(), level: 4);
        game.Tap("menu.bonus");
        var labels = game.Find<BonusesAllController>(Cards(game)[0]);

        // The labels of a real card are filled anew, so the case needs no content of its own.
        labels.Set(TenPercent(false), TenPercent(false), TenPercent(isLastUnique));

        Assert.Equal([expected, "Damage"], game.Texts(labels));

        static UpdateData TenPercent(bool isUnique) =>
            new()
            {
                Setting = new()
                {
                    Type = AbilityTypes.DamageIncAllTowers,
                    IsUniqueAtGroup = isUnique,
                    Levels = [new() { Values = [10] }],
                },
            };
    }

    [Fact]
    public void The_test_panel_opens_the_level_after_the_chosen_one()
    {
        using var game = TestGame.InMenu(Setup());

        // Without wins only the first level is open. The event is sent once the menu is up, and
        // the cards are then read in the same frame.
        EventManager.Send(new LevelStatChangedByCheatEvent(IsOpened: true));

        Assert.Equal([CardState.Opened, CardState.Opened, CardState.Closed], Cards(game).Select(card => card.State));
    }

    /// <summary>
    /// The controller is looked up on each call, so the cards are current even after a tab change,
    /// a scene load or a restart.
    /// </summary>
    private static IReadOnlyList<LevelButton> Cards(TestGame game) => game.Find<SubBattleController>().Cards;

    /// <summary>The place of the one card that is chosen once the list has come to rest.</summary>
    private static int Chosen(TestGame game)
    {
        // A second of game time lets the scrolling end; Single then fails if no card is chosen and
        // also if two are.
        game.Run(1);
        return Assert.Single(Cards(game).Index(), card => card.Item.IsChosen).Index;
    }

    /// <summary>
    /// Fails unless exactly one switch is on. The name returned is the one that tests tap, such as
    /// difficulty.hard.
    /// </summary>
    private static string ChosenDifficulty(TestGame game) =>
        Assert.Single(game.All<ToggleSwitch>(game.Find<DifficultyController>()), toggle => toggle.IsOn).Name;

    private static bool HasDot(TestGame game) =>
        game.All<Image>(game.Find<BonusBattleToggle>().Node).Exists(image => image.Name == "dot");
}
