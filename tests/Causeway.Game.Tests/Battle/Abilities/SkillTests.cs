/*
 * Checks the skills and tower boosts that a player sets off with a tap, judged by the damage a
 * dummy target loses and by what the buttons report. Each test builds its own firing range, taps,
 * lets game time run and compares. A charge comes either from the gauge, which needs a started
 * battle, or from a purchase event, which needs none. Runs stop about a tenth of a second to
 * either side of an effect's end, so their lengths and the order of taps and builds matter.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Tests.Battle.Towers;
using static Causeway.Game.Tests.Battle.Towers.FiringRange;

namespace Causeway.Game.Tests.Battle.Abilities;

public sealed class SkillTests
{
    [Fact]
    public void A_skill_charges_only_in_battle_and_a_gauge_that_lands_on_full_holds_one_charge()
    {
        using var range = new FiringRange(AbilityTypes.X2DamageSkill);
        var skill = range.Game.Find<ChargeButton>();

        range.Game.Tap(skill);
        range.Game.Run(0.5f);
        Assert.Contains("Still charging", range.Game.Texts());
        Assert.Equal(0, skill.Count);

        // Its gauge of 1 fills at 60 a second: exactly in one frame.
        range.Start();
        range.Game.Run(3);
        Assert.Equal((true, 1), (skill.IsReady, skill.Count));
        Assert.DoesNotContain("Still charging", range.Game.Texts());
    }

    [Theory]
    [InlineData(4, AbilityTypes.X2DamageSkill)]
    [InlineData(6, AbilityTypes.X2DamageSkill, AbilityTypes.X2DamageSkillUpdate)]
    [InlineData(4, AbilityTypes.X2SpeedSkill)]
    [InlineData(6, AbilityTypes.X2SpeedSkill, AbilityTypes.X2SpeedSkillUpdate)]
    public void A_skill_doubles_a_guns_output_for_its_time(int seconds, params AbilityTypes[] lab)
    {
        using var range = new FiringRange(lab);
        var enemy = range.Dummy(4, 0);
        EventManager.Send(new BonusMenuAbilityBuyedEvent(lab[0]));

        range.Game.Tap(range.Game.Find<SkillButton>());
        range.Build("gun_1");
        range.Game.Run(seconds - 0.1f);
        // The plain gun takes 10 a second and the doubled one 20, so a four-second skill has cost
        // the dummy 80 after 3.9 seconds, and the next three seconds add only 30.
        Assert.Equal(20 * seconds, Lost(enemy));
        Assert.Single(range.Game.Texts(), text => text.StartsWith("Double"));

        range.Game.Run(3);
        Assert.Equal(20 * seconds + 30, Lost(enemy));
        Assert.False(range.Game.Has<AbilityTitle>());
    }

    [Fact]
    public void Bought_charges_wait_in_stock_and_a_running_skill_cannot_be_spent_again_while_paused()
    {
        using var range = new FiringRange(AbilityTypes.X2SpeedSkill);
        var skill = range.Game.Find<SkillButton>();
        EventManager.Send(new BonusMenuAbilityBuyedEvent(skill.Type));
        range.Game.App.Time.TimeScale = 0;

        // Time stands still, so the skill set off here cannot run out before the second tap, which
        // must leave the newly bought charge in stock.
        range.Game.Tap(skill);
        EventManager.Send(new BonusMenuAbilityBuyedEvent(skill.Type));
        range.Game.Tap(skill);
        Assert.Equal((false, 1), (skill.IsReady, range.Game.Get<BattleManager>().GetAbilityCount(skill.Type)));

        range.Game.App.Time.TimeScale = 1;
        range.Game.Run(4.1f);
        Assert.Equal((true, 1), (skill.IsReady, skill.Count));
    }

    [Theory]
    [InlineData("gun_1", 40)]
    [InlineData("laser_1", 60)]
    public void A_full_boost_doubles_the_tower_that_takes_it_over_until_it_has_drained(string next, float lost)
    {
        using var range = new FiringRange();
        var first = range.Build("gun_2");
        var button = range.Game.Find<ButtonCustom>(first);
        range.Game.Run(3);
        // Three seconds without a started battle have not filled the boost, so this tap must do
        // nothing.
        range.Game.Tap(button);
        Assert.False(first.TowerBoost.IsActive);

        range.Start();
        range.Game.Run(2.1f);
        range.Game.Tap(button);
        var (enemy, boost) = (range.Dummy(4, 0), range.Build(next).TowerBoost);
        range.Game.Run(1.9f);
        Assert.Equal(lost, Lost(enemy));

        // Together with the 1.9 seconds above this makes 4.1 since the tap, just past the boost's
        // four.
        range.Game.Run(2.2f);
        Assert.False(boost.IsActive);
    }
}
