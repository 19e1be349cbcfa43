/*
 * Checks the strikes that are dragged from their button onto the field: where they land, whom they
 * hit, when a charge is spent and whether they allocate memory. Most tests buy a charge by event,
 * move the pointer through press, move and release, and then look at the active support areas, the
 * supports and the dummies. Tile 0 lies at the origin, so a dummy's distance from the strike
 * follows from its coordinates. The last test adds towers, skills and boosts, and follows the
 * pooled nodes until they are returned.
 */
using Causeway.Engine.Localisation;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Tutorial;
using Causeway.Game.Tests.Battle.Towers;
using static Causeway.Game.Tests.Battle.Towers.FiringRange;

namespace Causeway.Game.Tests.Battle.Abilities;

public sealed class StrikeTests
{
    [Theory]
    [InlineData(4, AbilityTypes.SupportDamage)]
    [InlineData(6, AbilityTypes.SupportDamage, AbilityTypes.SupportDamageUpdate)]
    public void A_strike_dragged_onto_the_field_destroys_what_is_in_its_circle_after_the_delay(
        float radius,
        params AbilityTypes[] lab
    )
    {
        using var range = new FiringRange(lab);
        // The targets stand 0.1 inside and 0.1 outside the radius, so 4 is told from 6 by dummies
        // at 3.9 and 4.1 or at 5.9 and 6.1. The heavily plated one and the flier show that neither
        // armour nor height saves a target.
        EnemyController[] inside = [range.Dummy(radius - 0.1f, 0, plates: 100), range.Dummy(0, 1, EnemyType.Air)];
        var outside = range.Dummy(radius + 0.1f, 0);

        var button = Call(range, lab[0]);
        range.Game.Run(1.4f);
        // At 1.4 seconds the charge is spent and three supports are under way, but nothing has
        // been hit yet. This guards the delay, which the later check of the dead could not see.
        Assert.Equal((0, 3), (button.Count, range.Units.SupportsActive.Count));
        Assert.All(inside, enemy => Assert.Equal(0, Lost(enemy)));

        range.Game.Run(3);
        Assert.All(inside, enemy => Assert.False(enemy.IsAlive));
        Assert.Equal(0, Lost(outside));
    }

    [Theory]
    [InlineData(1, AbilityTypes.SupportSlow)]
    [InlineData(0.5f, AbilityTypes.SupportSlow, AbilityTypes.SupportSlowUpdate)]
    public void A_frost_strike_slows_without_hurting(float speedAtFive, params AbilityTypes[] lab)
    {
        using var range = new FiringRange(lab);
        var (near, far) = (range.Dummy(1, 0), range.Dummy(5, 0));

        Call(range, lab[0]);
        range.Game.Run(2.6f);

        // A coefficient of 1 is full speed. The dummy at distance 5 keeps it under the plain
        // strike and drops to 0.5 only with the update, while the one at distance 1 is slowed in
        // both cases.
        Assert.Equal((0.5f, speedAtFive, 0), (near.SlowCoef, far.SlowCoef, Lost(near)));
    }

    [Fact]
    public void A_strike_that_is_not_ready_or_is_put_back_costs_nothing()
    {
        using var range = new FiringRange(AbilityTypes.SupportDamage);
        var button = range.Game.Find<SupportButton>();
        var (home, field) = (range.Game.PointOf(button), range.Game.PointOf(range.Tile(0)));
        // The battle has not started and no charge was bought, so the drag must not even open an
        // area.
        range.Game.Drag(home, field);
        Assert.Empty(range.Units.SupportAreasActive);

        range.Start();
        range.Game.Run(1);
        range.Game.Press(home);
        range.Game.MoveTo(field);
        // Without this check the test could pass although the drag never reached the field, and
        // putting the strike back would prove nothing.
        Assert.True(range.Game.Find<SupportArea>().IsInsideBound);
        range.Game.MoveTo(home);
        range.Game.Release(home);

        // Letting go over the button keeps the charge, and neither an area nor a support is left
        // behind.
        Assert.Equal((true, 1), (button.IsReady, button.Count));
        Assert.Empty(range.Units.SupportAreasActive);
        Assert.Empty(range.Units.SupportsActive);
    }

    [Fact]
    public void A_flick_lands_the_strike_where_the_button_was_let_go()
    {
        using var range = new FiringRange(AbilityTypes.SupportDamage);
        EventManager.Send(new BonusMenuAbilityBuyedEvent(AbilityTypes.SupportDamage));

        // There is no move between press and release, so the landing point can come only from the
        // release itself.
        range.Game.Press(range.Game.PointOf(range.Game.Find<SupportButton>()));
        range.Game.Release(range.Game.PointOf(range.Tile(0)));

        Assert.Equal(0, Assert.Single(range.Units.SupportAreasActive).Position.Length(), tolerance: 0.05f);
    }

    [Fact]
    public void A_plain_click_on_a_ready_strike_tells_the_player_to_drag_it()
    {
        using var range = new FiringRange(AbilityTypes.SupportDamage);
        var button = range.Game.Find<SupportButton>();
        EventManager.Send(new BonusMenuAbilityBuyedEvent(button.Type));

        range.Game.Tap(button);
        range.Game.Run(2);

        var title = range.Game.Find<AbilityTitle>();
        // The hint is looked up by its term and not by its words, so the check holds in every
        // language.
        Assert.Equal((Term)"ability.drag", range.Game.All<Text>(title).Single().Term);
        Assert.Equal(1, button.Count);
        Assert.Empty(range.Game.OverflowsInAnyLanguage(title));
        range.Game.Run(2);
        Assert.False(title.Active);
    }

    [Fact]
    public void A_tutorial_pointer_that_appears_during_the_drag_puts_the_strike_back_unspent()
    {
        using var range = new FiringRange(AbilityTypes.SupportDamage);
        var button = range.Game.Find<SupportButton>();
        var field = range.Game.PointOf(range.Tile(0));
        EventManager.Send(new BonusMenuAbilityBuyedEvent(button.Type));
        range.Game.Press(range.Game.PointOf(button));
        range.Game.MoveTo(field);
        Assert.Single(range.Units.SupportAreasActive);

        // The pointer is shown while the button is still held over a valid spot. The release below
        // would otherwise spend the charge there.
        range.Tile(1).AddComponent(new TutorPointActivator()).Show();
        range.Game.Release(field);

        Assert.Equal((true, 1), (button.IsReady, button.Count));
        Assert.Empty(range.Units.SupportAreasActive);
        Assert.Empty(range.Units.SupportsActive);
    }

    [Fact]
    public void With_everything_firing_a_warm_frame_allocates_nothing_and_all_goes_back_to_its_pool()
    {
        using var range = new FiringRange([.. Enum.GetValues<AbilityTypes>().Except([AbilityTypes.Teleportation])]);
        // Twelve dummies stand in three rows of four, at x from 3 to 6 and y from -1 to -3, with
        // two enemy types taking turns. Ten million lives each keep them standing, so the towers
        // have targets throughout the measuring.
        var crowd = Enumerable
            .Range(0, 12)
            .Select(i => range.Dummy(3 + i % 4, -1 - i / 4, (EnemyType)(i % 2), lives: 1e7f))
            .ToList();
        range.Start();

        string[][] arsenals =
        [
            ["gun_1", "shot_1", "rocket_3", "gas_1"],
            ["rocket_3b", "laser_1", "gun_4b", "gas_1"],
        ];
        foreach (var arsenal in arsenals)
        {
            // The second arsenal goes onto the same tiles as the first, so its towers take the
            // places of the old ones.
            foreach (var (tile, id) in arsenal.Index())
                range.Build(id, tile);
            range.Game.Run(10);

            // A pool may still grow by a rare coincidence, so the quietest of several stretches counts.
            Assert.Equal(0, Enumerable.Range(0, 4).Min(_ => range.Game.AllocatedIn(frames: 180)));

            // Both skills and every boost run for four seconds, and fill the pools further the first time.
            RunSkillsAndBoosts(range);
            // The pause outlasts the four seconds of the effects and leaves time for the boosts to
            // fill again, which the second round needs, as its helper asserts that each one
            // starts.
            range.Game.Run(6.5f);
            RunSkillsAndBoosts(range);
            // Three stretches of 60 frames are three seconds at 60 frames a second, so all of them
            // fall within the four seconds in which the effects run.
            Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => range.Game.AllocatedIn(frames: 60)));
        }

        Assert.All(crowd, enemy => Assert.True(enemy.IsAlive));

        // A strike's hit reports an achievement to the game services each time, as the player is not signed in.
        foreach (var strike in (AbilityTypes[])[AbilityTypes.SupportSlow, AbilityTypes.SupportDamage])
            Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => AllocatingFramesOfAStrike(range, strike)));

        Call(range, AbilityTypes.SupportDamage);
        range.Game.Run(1.4f);
        // The enemies die while the strike is still under way, so its supports, the blasts and the
        // dead must all find their way back to the pools with no target left. After 15 seconds
        // only the towers may remain in play.
        range.Game.Enemies.ForEach(Kill);
        range.Game.Run(15);
        Assert.All(range.Game.All<PooledNode>(), node => Assert.IsAssignableFrom<TowerController>(node));
    }

    private static void RunSkillsAndBoosts(FiringRange range)
    {
        foreach (var skill in range.Game.All<SkillButton>())
        {
            EventManager.Send(new BonusMenuAbilityBuyedEvent(skill.Type));
            range.Game.Tap(skill);
        }
        // Only boosts whose node is active have a button to tap. The list is made before tapping,
        // so the check at the end covers exactly the boosts that were tapped.
        var boosts = range.Units.TowersActive.Select(tower => tower.TowerBoost).Where(boost => boost.Active).ToList();
        foreach (var boost in boosts)
            range.Game.Tap(range.Game.Find<ButtonCustom>(boost));

        var skills = range.Game.Get<PlayerAbilitiesManager>();
        Assert.True(skills.IsDamageX2SkillActive && skills.IsSpeedX2SkillActive);
        Assert.All(boosts, boost => Assert.True(boost.IsActive));
    }

    /// <summary>From the moment that it is let go until its planes have left.</summary>
    private static int AllocatingFramesOfAStrike(FiringRange range, AbilityTypes type)
    {
        // Each strike gets a fresh dummy near its centre, so there is something for it to hit.
        range.Dummy(1, 1);
        Call(range, type);
        Assert.NotEmpty(range.Units.SupportsActive);
        // Frames are measured one by one, because a sum over the flight would not tell how many of
        // them allocate. 480 frames are eight seconds, and the check below makes sure that this
        // covered the whole flight.
        var frames = Enumerable.Range(0, 480).Count(_ => range.Game.AllocatedIn(frames: 1) > 0);
        Assert.Empty(range.Units.SupportsActive);
        return frames;
    }

    private static SupportButton Call(FiringRange range, AbilityTypes type)
    {
        // The button is found by its type, since a range with several strikes has several such
        // buttons. The bought charge makes it ready whether or not the battle has started.
        var button = range.Button<SupportButton>(type);
        EventManager.Send(new BonusMenuAbilityBuyedEvent(type));
        range.Game.Drag(range.Game.PointOf(button), range.Game.PointOf(range.Tile(0)));
        return button;
    }
}
