/*
 * Checks the words that tell a player what a lab update does. The first test builds updates in
 * memory, lets the text component describe them and compares numbers and wording. The second walks
 * the shipped lab, toggle by toggle and card by card, and gathers what overflows in one list, so
 * that a failure shows all of it together.
 */
using Causeway.Engine.UI;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Tests.Meta.Lab;

public sealed class UpdateDescriptionTests
{
    [Fact]
    public void The_numbers_are_those_that_the_battle_uses()
    {
        using var game = TestGame.InMenu();
        var text = game.App.Root.Add(new Text());

        // A value that differs between the two levels is shown as old » new (8 and 12), while one
        // that stays the same (2.5) is shown once.
        Assert.Equal(
            "8%\u00a0»\u00a012% of hits deal 2.5 times the damage.",
            Say(AbilityTypes.CriticalStrike, (8, [2.5f]), (12, [2.5f]))
        );
        Assert.Equal("100% of hits ignore all armour.", Say(AbilityTypes.ArmorPenetration, (0, [])));
        // The share is stored as 0.35 and printed as 35%, unlike the slow below, whose 15 and 25
        // are already percentages.
        Assert.EndsWith("another 35% of the damage over 3 seconds.", Say(AbilityTypes.Burn, (20, [3, 0.35f])));
        Assert.EndsWith("by up to 15%\u00a0»\u00a025%.", Say(AbilityTypes.Slow, (0, [3, 15]), (0, [5, 25])));
        Assert.Contains("for 8 seconds. Charges in 30 seconds", Say(AbilityTypes.X2DamageSkill, (0, [60, 2, 8])));
        Assert.Contains("radius of 3.5. Charges in 50 seconds", Say(AbilityTypes.SupportSlow, (0, [50, 1, 3.5f, 2])));

        string Say(AbilityTypes type, params (float Chance, float[] Values)[] levels)
        {
            var setting = new UpdateSettings
            {
                Type = type,
                Levels =
                [
                    .. levels.Select(level => new UpdateSettingsLevel
                    {
                        ChancePercent = level.Chance,
                        Values = level.Values,
                    }),
                ],
            };
            // The first and the last level are compared, so a single level is compared with itself
            // and yields no arrow.
            text.Describe(new UpdateData { Setting = setting }, 0, levels.Length - 1);
            return text.Value;
        }
    }

    [Fact]
    public void Every_card_of_the_shipped_lab_has_words_that_fit_it_in_every_language()
    {
        using var game = TestGame.InMenu(level: 30);
        game.Tap("menu.lab");
        var (cards, overflowing) = (0, new List<string>());

        foreach (var toggle in game.All<LabToggle>())
        {
            game.Tap(toggle);
            game.Step(5);
            var list = game.Find<SubLabController>();
            overflowing.AddRange(game.OverflowsInAnyLanguage(game.Find<ListHeading>(list)));
            foreach (var card in list.Cards)
            {
                list.JumpTo(card);
                game.Get<Game.Core.Lab.LabUpdatesManager>().UnlockLabUpdate(card.UpdateData);
                overflowing.AddRange(game.OverflowsInAnyLanguage(card));
                cards++;
            }
        }

        Assert.Empty(overflowing);
        // An empty overflow list would also come from a walk that met no cards, so the count must
        // match the content.
        Assert.Equal(game.Content.Updates.Updates.Sum(group => group.Updates.Count), cards);
    }
}
