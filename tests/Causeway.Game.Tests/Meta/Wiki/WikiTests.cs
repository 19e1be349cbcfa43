/*
 * Drives the wiki screen and the tip panel in a headless game, tapping controls by id and then
 * reading the texts and pictures on show. Two tests open the wiki from the menu with the game's
 * own content. One adds a TipsController with made-up rules to the active scene, to check which
 * tips are let through, and one looks at the panel on the loading screen. Each test owns its game
 * and disposes of it at the end.
 */
using Causeway.Engine.UI;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Wiki;
using Causeway.Headless;

namespace Causeway.Game.Tests.Meta.Wiki;

public sealed class WikiTests
{
    [Fact]
    public void A_veteran_reads_all_the_tips_in_turn_and_then_the_first_again()
    {
        using var game = TestGame.InMenu(level: 30, lab: ["gas_1_DamageArea_0"]);
        game.Tap("menu.wiki");
        var tips = game.Find<TipsController>();

        // The first tip is appended again, so the last pass proves that the button wraps round
        // from the last tip to the first.
        foreach (var expected in Enum.GetValues<Tips>().Append(Tips.CameraMove))
        {
            Assert.Equal(expected, tips.Tip!.Tip);
            // Exactly one picture among the siblings may be active, and it must belong to the
            // current tip. A picture left on by the previous tip would fail Assert.Single.
            Assert.Same(
                tips.Tip.Image,
                Assert.Single(tips.Tip.Image!.Parent!.Children.ToArray(), image => image.Active)
            );
            Assert.Empty(game.OverflowsInAnyLanguage(tips));
            game.Tap("wiki.next_tip");
        }
    }

    [Theory]
    [InlineData(3, false, false, 0)]
    [InlineData(3, true, false, 1)]
    [InlineData(4, true, false, 2)]
    [InlineData(4, true, true, 3)]
    public void A_tip_waits_for_its_level_its_upgrade_and_energy(int level, bool hasEnergy, bool hasUpgrade, int count)
    {
        var content = new EditedContent().With("game.json", file => file["isEnergyExist"] = hasEnergy).Load();
        using var game = TestGame.InMenu(
            new HeadlessSetup { Content = content },
            level,
            lab: hasUpgrade ? ["gun_1_DamageInc_0"] : []
        );
        // Energy admits the first rule, level 4 the second and the upgrade the third, which gives
        // the counts 0, 1, 2 and 3 of the rows above.
        TipRule[] rules =
        [
            new(Tips.PlayerEnergy, "tip.energy"),
            new(Tips.Unreal, "tip.unreal") { MinLevel = 4 },
            new(Tips.Aura, "tip.aura") { AbilityType = AbilityTypes.DamageInc },
        ];
        var tips = game.App.Scenes.Active!.Add(new TipsController(rules));

        Assert.Equal(count, tips.Init());
        tips.SetFirst();

        // The button is absent only when there is exactly one tip. With no tips it is still there,
        // and the click below must then leave Tip null.
        Assert.Equal(count != 1, game.Has<Button>(tips));
        Assert.Equal(count > 0 ? rules[0] : null, tips.Tip);
        // Looping over the buttons found, instead of tapping one by id, lets the one-tip row pass
        // through here without a click.
        game.All<Button>(tips).ForEach(next => next.OnPointerClick());
        Assert.Equal(
            count switch
            {
                0 => null,
                1 => rules[0],
                _ => rules[1],
            },
            tips.Tip
        );
    }

    [Fact]
    public void The_loading_screen_shows_a_tip_without_the_button()
    {
        using var game = TestGame.InMenu();

        game.Get<SceneSwitchManager>().LoadMainMenu();
        game.Step(5);

        var tips = game.Find<TipsController>();
        Assert.Contains(game.Texts(tips), text => text.Length > 60);
        Assert.DoesNotContain("Next tip", game.Texts(tips));
    }

    [Fact]
    public void The_wheel_leads_through_every_tower_line_and_every_enemy()
    {
        using var game = TestGame.InMenu();
        game.Tap("menu.wiki");
        game.Step(5);
        var list = game.Find<SubWikiController>();
        var names = game
            .Content.Towers.Groups.Select(line => line.Towers[0].Parameters.Title)
            .Concat(game.Content.Enemies.Enemies.Select(enemy => enemy.Title));

        // Names run in card order, the first tower of each line and then the enemies, so one notch
        // of the wheel must move on by exactly one card.
        foreach (var name in names)
        {
            Assert.Contains(game.App.Localization[name], game.Texts(list.ChosenCard));
            Assert.Empty(game.OverflowsInAnyLanguage(list.ChosenCard));
            game.Wheel(game.PointOf(list), -1);
            game.Run(0.4f);
        }
    }
}
