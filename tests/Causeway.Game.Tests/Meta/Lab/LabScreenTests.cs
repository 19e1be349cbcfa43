/*
 * Plays through the lab tab: buying upgrades, the order and levels that lock them, the marks for
 * new ones, their effect in battle and the tutorial's visit. Most tests start from InLab, or from
 * InTutorialLab for a saved tutorial step, then pick a card with Choose and tap lab.buy. The buy
 * button acts on the upgrade currently shown, so a card has to be chosen before it can be bought.
 * Card, Shown and BuyButtonSays read the screen back for the checks.
 */
using Causeway.Engine.UI;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Notices;
using Causeway.Game.Meta.Pager;
using Causeway.Game.Meta.Tutorial;
using Causeway.Headless;
using static Causeway.Game.Tests.Meta.Lab.LabFixture;

namespace Causeway.Game.Tests.Meta.Lab;

public sealed class LabScreenTests
{
    [Fact]
    public void Each_level_is_bought_at_its_own_price_until_none_is_left()
    {
        using var game = InLab();
        var card = Card(game, Damage);
        Assert.Equal(["BUY", "50"], BuyButtonSays(game));
        Assert.Contains("These towers deal 10% more damage.", game.Texts(card));

        game.Tap("lab.buy");
        Assert.Equal(["This upgrade can be improved.", "BUY", "150"], BuyButtonSays(game));
        Assert.Contains("These towers deal 10%\u00a0»\u00a020% more damage.", game.Texts(card));

        // Two levels remain, so the third click falls on a finished upgrade and must cost nothing.
        // The total is 50 + 150 + 300 = 500 out of 1000.
        for (var click = 0; click < 3; click++)
            game.Tap("lab.buy");
        Assert.Equal(["BOUGHT"], BuyButtonSays(game));
        Assert.Equal(["MAX", "UPGRADE", "Firepower", "These towers deal 30% more damage."], game.Texts(card));
        Assert.Equal(500, game.Get<PlayerManager>().Money);
        Assert.Contains("ui/buy", game.Sounds);
    }

    [Fact]
    public void What_is_bought_is_there_in_the_next_battle()
    {
        using var game = InLab();
        // The first battle gives the baseline, and the same taps are repeated after the purchases
        // so that the two results can be compared.
        var (plainDamage, plainOffers) = BuildGunsInBattle();
        Assert.DoesNotContain("gun_3", plainOffers);

        game.Get<SceneSwitchManager>().LoadMainMenu();
        game.WaitForScene();
        game.Tap("menu.lab");
        game.Step(5);
        game.Tap("lab.buy");
        game.Tap("lab.buy");
        Choose(game, Tower);
        game.Tap("lab.buy");

        var (damage, offers) = BuildGunsInBattle();
        // Two Damage levels give 20% and not 10% + 20%, because the second level's value replaces
        // the first's.
        Assert.Equal(plainDamage * 1.2f, damage, 0.001f);
        Assert.Contains("gun_3", offers);

        (float Damage, List<string> Offers) BuildGunsInBattle()
        {
            game.EnterLevel(FixtureContent.LevelId);
            game.Tap(game.Tiles[0]);
            game.Tap("gun_1");
            game.Tap("gun_2");
            return (
                game.Tiles[0].Tower!.Parameters.Damage,
                game.All<Button>(game.Get<TowerMenu>()).ConvertAll(offer => offer.Name)
            );
        }
    }

    [Fact]
    public void Upgrades_open_in_order_and_by_player_level()
    {
        using var game = InLab();
        var levelRefusals = 0;
        EventManager.Attach<NotEnoughPlayerLevelEvent>(() => levelRefusals++);

        Choose(game, Tower);
        game.Tap("lab.buy");
        Assert.Equal(["Buy the upgrade above it first.", "LOCKED"], BuyButtonSays(game));
        // The refusal count stays at 0 because Tower is blocked by the upgrade above it, not by
        // the player's level.
        Assert.Equal((CardState.Closed, 0), (Card(game, Tower).State, levelRefusals));

        Choose(game, Damage);
        game.Tap("lab.buy");
        Assert.Equal(CardState.Opened, Card(game, Tower).State);
        Choose(game, Tower);
        game.Tap("lab.buy");
        Choose(game, Critical);
        game.Tap("lab.buy");
        Assert.Equal(["Opens at player level 5.", "LOCKED"], BuyButtonSays(game));
        // Damage for 50 and Tower for 100 leave 850. The one refusal comes from Critical, whose
        // turn has come but which needs level 5.
        Assert.Equal((850, 1), (game.Get<PlayerManager>().Money, levelRefusals));

        // Two levels on top of 3 reach the required 5, and the card must open without the tab
        // being visited again.
        game.Get<PlayerManager>().OnIapBonusLevel(2);
        Assert.Equal(CardState.Opened, Card(game, Critical).State);
        Assert.Equal(["BUY", "80"], BuyButtonSays(game));
    }

    [Fact]
    public void Too_few_coins_buy_nothing_and_point_to_the_shop()
    {
        // One coin less than the 50 that the first Damage level costs.
        using var game = InLab(money: 49);

        game.Tap("lab.buy");

        Assert.True(game.Has<GoShopPopup>());
        Assert.Equal((49, CardState.Opened), (game.Get<PlayerManager>().Money, Card(game, Damage).State));
        Assert.Contains("ui/error", game.Sounds);
    }

    [Fact]
    public void The_main_group_opens_on_what_can_be_bought_next_and_another_only_at_its_level()
    {
        using var game = InLab(lab: [Damage]);
        // Damage still has levels for sale, yet the lab opens on Tower, the first open upgrade
        // that is not owned at all.
        Assert.Equal(Tower, Shown(game));

        game.Tap("lab.group_player");
        game.Step(5);
        // At level 3 the player's group, which needs 4, refuses the tap and the shown upgrade does
        // not change.
        Assert.Equal(Tower, Shown(game));

        game.Get<PlayerManager>().OnIapBonusLevel(1);
        game.Tap("lab.group_player");
        game.Step(5);
        Assert.Equal("Player_X2SpeedSkill_0", Shown(game));

        game.Tap("tower.gun_1");
        Assert.Equal(Tower, Shown(game));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_tab_is_marked_until_every_open_upgrade_has_been_looked_at(int level, bool ripples)
    {
        using var game = TestGame.InMenu(Setup(), level);
        var sign = game.Find<NewUpdateSign>();
        // The mark shows at both levels, but it ripples at level 3 and not at level 2.
        Assert.Equal((true, ripples), (sign.IsShown, sign.IsRippling));

        game.Tap("menu.lab");
        game.Step(5);
        Choose(game, Tower);
        Choose(game, Damage);
        Assert.False(sign.IsShown);

        game.Tap("lab.buy");
        // Buying the first Damage level opens Tower, which brings up two marks at once. Looking at
        // Tower must clear both.
        Assert.Equal(2, game.All<NewUpdateSign>().Count(mark => mark.IsShown));
        Choose(game, Tower);
        Assert.DoesNotContain(game.All<NewUpdateSign>(), mark => mark.IsShown);
    }

    [Fact]
    public void The_tutorial_points_at_the_buy_button_and_goes_on_after_the_purchase()
    {
        using var game = InTutorialLab(money: 50);
        Assert.Equal(TutorialStepV2.ShowUpdateButton_0, game.Get<TutorialManager>().CurrentStep);
        Assert.True(game.Has<TutorPoint>());

        // The tap on another tab is ignored while the tutorial waits for the purchase, so the lab
        // is still the open submenu afterwards.
        game.Tap("menu.wiki");
        game.Tap("lab.buy");

        Assert.IsType<LabSubMenu>(game.Find<SubMenu>());
        Assert.Equal(TutorialStepV2.ShowBattleToggle_0, game.Get<TutorialManager>().CurrentStep);
    }

    /// <summary>
    /// Either the money is one coin short, or everything open at level 1 is already bought: all
    /// three Damage levels and Tower, with Critical locked until level 5. In both cases the player
    /// must be free to leave the lab.
    /// </summary>
    [Theory]
    [InlineData(49)]
    [InlineData(1000, Damage, Damage, Damage, Tower)]
    public void The_tutorial_does_not_wait_for_a_purchase_that_cannot_be_made(int money, params string[] lab)
    {
        using var game = InTutorialLab(money, lab);

        game.Tap("menu.campaign");

        Assert.Equal(TutorialStepV2.ShowPlay_0, game.Get<TutorialManager>().CurrentStep);
    }

    /// <summary>
    /// Starts from a save in the middle of the tutorial at player level 1. Opening the lab tab then
    /// moves the tutorial on to its lab step if something can be bought.
    /// </summary>
    private static TestGame InTutorialLab(int money, params string[] lab)
    {
        var game = TestGame.Start(
            Setup()
                .WithSaved(save =>
                {
                    save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.GetLevelReward_0);
                    save.Set(Saver.PLAYER_LEVEL, 1);
                    save.Set(Saver.PLAYER_MONEY, money);
                    // Owned upgrades are saved as hashes of their ids, with one entry for each
                    // level bought.
                    save.Set(Saver.UPDATES_LIST, lab.Select(StringHash.Of).ToList());
                })
        );
        game.Tap("menu.lab");
        game.Step(5);
        return game;
    }

    /// <summary>
    /// Looks among the cards of the group on screen, and Single throws if the id is not there
    /// exactly once.
    /// </summary>
    private static UpdateLabButton Card(TestGame game, string id) =>
        game.Find<SubLabController>().Cards.Single(card => card.UpdateData.Setting.Id == id);

    /// <summary>
    /// Gives null when the buy button has no upgrade to show.
    /// </summary>
    private static string? Shown(TestGame game) => game.Find<LabBuyButton>().UpdateDataCurrent?.Setting.Id;

    private static List<string> BuyButtonSays(TestGame game) => game.Texts(game.Find<LabBuyButton>());

    /// <summary>
    /// Waits after the tap for the choice to settle, then checks it, so a card that was not
    /// selected fails here and not at a later purchase.
    /// </summary>
    private static void Choose(TestGame game, string id)
    {
        game.Tap(Card(game, id));
        game.Run(0.6f);
        Assert.Equal(id, Shown(game));
    }
}
