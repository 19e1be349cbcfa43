/*
 * Checks the frame around the menu's tabs: switching, the way back, the header, sign-in, the
 * limits set by the tutorial and the notice at the end of the campaign. Each test prepares saved
 * data through MenuFixture, starts a headless game and reads which widgets exist. Where something
 * may happen only once, the game is restarted and the check repeated on the second run.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Meta.Settings;
using Causeway.Game.Meta.Shop;
using static Causeway.Game.Tests.Meta.Menu.MenuFixture;

namespace Causeway.Game.Tests.Meta.Menu;

public sealed class MainMenuTests
{
    [Fact]
    public void Each_switch_shows_its_tab_alone_and_names_it_in_the_header()
    {
        using var game = TestGame.InMenu(Setup(), level: 4);

        // The campaign comes last because the menu opens on it; a tap on it first would change
        // nothing and prove nothing.
        foreach (
            var (tab, type) in new[]
            {
                ("bonus", "BonusBattle"),
                ("lab", "Lab"),
                ("shop", "Shop"),
                ("wiki", "Wiki"),
                ("settings", "Settings"),
                ("campaign", "Battle"),
            }
        )
        {
            game.Tap($"menu.{tab}");

            Assert.Equal($"{type}SubMenu", game.Find<SubMenu>().GetType().Name);
            Assert.Equal($"menu.{tab}", game.Get<MainMenuManager>().Title.Term.Key);
        }
    }

    [Fact]
    public void Escape_leads_back_to_the_campaign_and_only_then_asks_to_quit()
    {
        using var game = TestGame.InMenu(Setup());
        // The event opens the shop without a tap, so Back is tried from a tab that was reached by
        // code.
        EventManager.Send(new GoShopEvent());
        Assert.True(game.Has<ShopSubMenu>());

        game.Back();
        Assert.True(game.Has<BattleSubMenu>());
        Assert.False(game.Has<ExitGamePopup>());

        game.Back();
        Assert.True(game.Has<ExitGamePopup>());

        // While the question is open, Back closes it instead of asking again.
        game.Back();
        Assert.False(game.Has<ExitGamePopup>());
    }

    [Fact]
    public void The_header_follows_the_money_and_the_level()
    {
        using var game = TestGame.InMenu(Setup(), level: 3, money: 500);

        game.Get<PlayerManager>().AddMoneyByCheats(250);
        game.Get<PlayerManager>().AddLevelByCheats(2);
        // The header needs a moment to catch up with the new values, 500 + 250 = 750 and 3 + 2 =
        // 5.
        game.Run(1.1f);

        Assert.Equal(["750", "5"], game.Texts(game.Find<PlayerStatsContainer>()));
    }

    [Fact]
    public void The_first_menu_after_the_tutorial_signs_in_which_brings_achievements_and_leaderboards()
    {
        var player = new WillingPlayer();
        var setup = Setup(Won(1)).WithSaved(save => save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite));
        var game = TestGame.Start(player.SeatedAt(setup));

        game.Tap("menu.achievements");
        game.Run(1);
        game.Tap("leaderboard");
        game.Run(1);
        using var again = game.Restart();

        // Sign-in comes first, before any tap asked for it, and appears once although the game was
        // started twice.
        Assert.Equal(["sign-in", "achievements", "leaderboard level_01"], player.Seen);
    }

    [Fact]
    public void After_the_first_win_only_the_lab_can_be_opened()
    {
        var setup = Setup(Won(1)).WithSaved(save => save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.GetLevelReward_0));
        using var game = TestGame.Start(setup);

        game.Tap("menu.wiki");
        Assert.True(game.Has<BattleSubMenu>());

        game.Tap("menu.lab");
        Assert.True(game.Has<LabSubMenu>());

        // In this step Back asks to quit straight from the lab, whereas otherwise it would lead to
        // the campaign first.
        game.Back();
        Assert.True(game.Has<ExitGamePopup>());
    }

    /// <summary>
    /// The fixture has three levels. Two wins are not the end; three are, both when nothing was
    /// announced and when the last notice came at a length of 2. The restart shows that the new
    /// length was saved.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, true)]
    public void The_end_of_the_campaign_is_announced_once_for_each_length_it_has_had(
        int won,
        int announcedAt,
        bool isShown
    )
    {
        var setup = Setup([.. Enumerable.Range(1, won).Select(Won)]);
        var game = TestGame.InMenu(setup.WithSaved(save => save.Set(Saver.LEVELS_COMING_SOON, announcedAt)));
        Assert.Equal(isShown, game.Has<LevelsComingSoon>());

        using var again = game.Restart();
        Assert.False(again.Has<LevelsComingSoon>());
    }
}
