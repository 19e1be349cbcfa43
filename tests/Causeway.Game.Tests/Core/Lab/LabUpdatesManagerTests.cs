/*
 * Checks how bought lab updates act on towers, cost money, open towers and skills, and survive a
 * restart. The tests buy through UnlockLabUpdate or start with owned updates, send events to
 * remove them, and read the state back from the lab's query methods; ActingOn turns the updates a
 * tower gets into a list of ids. Expected values rest on the prices, levels and order of updates
 * in the lab JSON of SmallGame, so a change there moves the results here.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Tests.Services;

namespace Causeway.Game.Tests.Core.Lab;

public sealed class LabUpdatesManagerTests
{
    /// <summary>
    /// An id joins the group, the update type and a count from 0 among the updates of that type in
    /// the group, so the second SpeedInc entry of gun_1 ends in _1.
    /// </summary>
    private const string Damage = "gun_1_DamageInc_0";
    private const string Unlock = "gun_1_NewTower_0";
    private const string Speed = "gun_1_SpeedInc_0";
    private const string BetterSpeed = "gun_1_SpeedInc_1";
    private const string Additional = "AdditionalUpdate_DamageIncEnergyTowers_0";

    /// <summary>
    /// Damage bought twice is listed twice, once per level, while SpeedInc is marked
    /// isUniqueAtGroup, so just the strongest acts: 3 beats 1 whichever was bought first. In the
    /// last row the NewTower and player updates are left out, and the line's own update comes
    /// before the additional one.
    /// </summary>
    [Theory]
    [InlineData(new[] { Damage, Damage }, new[] { Damage, Damage })]
    [InlineData(new[] { Speed, Speed }, new[] { Speed })]
    [InlineData(new[] { Speed, BetterSpeed }, new[] { BetterSpeed })]
    [InlineData(new[] { BetterSpeed, Speed }, new[] { BetterSpeed })]
    [InlineData(new[] { Additional, Unlock, Damage, "Player_EnergyAdd_0" }, new[] { Damage, Additional })]
    public void Purchases_act_on_every_level_of_the_line_alike_before_and_after_a_restart(
        string[] bought,
        string[] acting
    )
    {
        var game = SmallGame.InMenu();
        foreach (var id in bought)
            game.Get<LabUpdatesManager>().UnlockLabUpdate(SmallGame.Update(id));
        Assert.Equal(acting, ActingOn(game, "gun_2"));

        using var restarted = game.Restart();

        Assert.Equal(acting, ActingOn(restarted, "gun_2"));
        // Purchases for gun_1 must not reach the laser line, so this list is empty except in the
        // last row, where the additional update acts on both lines.
        Assert.Equal(acting.Intersect([Additional]), ActingOn(restarted, "laser_1"));
    }

    [Fact]
    public void Each_level_costs_its_own_price()
    {
        using var game = SmallGame.InMenu();
        var (lab, player, update) = (
            game.Get<LabUpdatesManager>(),
            game.Get<PlayerManager>(),
            SmallGame.Update(Damage)
        );

        lab.UnlockLabUpdate(update);
        // From 1000 the first level takes 10 and the second 20. The next index stops at 1, the
        // last level, even when the update is bought in full.
        Assert.Equal((990, 0, 1, false), State());
        lab.UnlockLabUpdate(update);
        Assert.Equal((970, 1, 1, true), State());
        EventManager.Send(new LabUpdateDelEvent(update));
        // Deleting takes off one level and pays nothing back, so the money stays at 970.
        Assert.Equal((970, 0, 1, false), State());

        (int, int, int, bool) State() =>
            (
                player.Money,
                lab.GetUpdateLevelIndex(update),
                lab.GetUpdateLevelIndexNext(update),
                lab.IsBuyedFull(update)
            );
    }

    [Fact]
    public void A_line_opens_with_the_player_level_and_its_upper_towers_with_purchases()
    {
        // The laser_3 unlock is owned from the start, but its line needs player level 4 and InMenu
        // begins at 3.
        using var game = SmallGame.InMenu("laser_1_NewTower_0");
        var lab = game.Get<LabUpdatesManager>();
        string[] ids = ["gun_1", "gun_2", "gun_3", "laser_1", "laser_2", "laser_3", "laser_4"];
        // This query is lazy and asks the lab again at each assert, so the same variable shows the
        // state before and after the purchase.
        var unlocked = ids.Where(id => lab.IsTowerUnlocked(StringHash.Of(id)));
        var gun = game.Content.Towers.GetTower(StringHash.Of("gun_2"))!.Parameters;
        Assert.Equal(["gun_1", "gun_2"], unlocked);
        Assert.Empty(lab.GetNextUnlockedTowers(gun));

        // The win lifts the player from level 3 to 4, which opens the laser line together with the
        // laser_3 already owned. Level 4 also meets the minLevel of gun_3, which is then bought;
        // laser_4 stays shut.
        game.Get<PlayerManager>().OnBattleWin(0, isNewLevel: true);
        lab.UnlockLabUpdate(SmallGame.Update(Unlock));

        Assert.Equal(ids[..^1], unlocked);
        Assert.Equal("gun_3", Assert.Single(lab.GetNextUnlockedTowers(gun)).Id);
    }

    /// <summary>
    /// The rewards of a, b and c are worth 5, 9 and 7. With b missing, c does not count and 5 acts;
    /// with the three won, the 9 of b beats the later 7.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0])]
    [InlineData(new[] { "a", "c" }, new[] { "Bonus_DamageIncAllTowers_0" })]
    [InlineData(new[] { "a", "b", "c" }, new[] { "Bonus_DamageIncAllTowers_1" })]
    public void Of_the_bonus_levels_won_in_a_row_the_strongest_reward_acts(string[] won, string[] acting)
    {
        using var game = SmallGame.InMenu();
        foreach (var id in won)
            game.Get<PlayerManager>().AddLevelData(new LevelStatsData { HashCode = StringHash.Of(id), Scores = 1 });

        Assert.Equal(acting, ActingOn(game, "gun_1"));
    }

    /// <summary>
    /// At level 4 the unowned Unlock goes before the second level of Damage; at level 3 it is
    /// chosen only when Damage is full, although its minLevel is 4. When everything is bought, the
    /// last update is the answer.
    /// </summary>
    [Theory]
    [InlineData(3, new string[0], Damage)]
    [InlineData(3, new[] { Damage }, Damage)]
    [InlineData(4, new[] { Damage }, Unlock)]
    [InlineData(3, new[] { Damage, Damage }, Unlock)]
    [InlineData(4, new[] { Damage, Unlock, Speed, BetterSpeed }, Speed)]
    [InlineData(4, new[] { Damage, Damage, Unlock, Speed, Speed, BetterSpeed }, BetterSpeed)]
    public void The_lab_opens_on_what_can_be_bought_next(int level, string[] bought, string chosen)
    {
        using var game = TestGame.InMenu(SmallGame.Setup(), level: level, lab: bought);
        var lab = game.Get<LabUpdatesManager>();

        Assert.Equal(StringHash.Of(chosen), lab.GetFirstPossibleUpdate(StringHash.Of("gun_1")));
        // RadiusInc stands between the two in the lab but is disabled, so the update before Unlock
        // is Damage, and one level of it is enough.
        Assert.Equal(bought.Contains(Damage), lab.IsPrevBuyed(StringHash.Of(Unlock)));
    }

    [Fact]
    public void Only_the_last_level_of_an_upgrade_with_several_earns_the_achievement()
    {
        using var game = SmallGame.InMenu();
        game.SignIn("Ada");
        var lab = game.Get<LabUpdatesManager>();

        // BetterSpeed has a single level, so completing it earns nothing, and the first of the two
        // Damage levels does not either.
        lab.UnlockLabUpdate(SmallGame.Update(BetterSpeed));
        lab.UnlockLabUpdate(SmallGame.Update(Damage));
        game.Step(5);
        Assert.Empty(Saver.LoadList<int>(Saver.ACHIEVEMENTS));

        lab.UnlockLabUpdate(SmallGame.Update(Damage));
        game.Step(5);
        Assert.Equal([StringHash.Of("max_upgrade")], Saver.LoadList<int>(Saver.ACHIEVEMENTS));
    }

    [Fact]
    public void Skills_are_known_before_they_are_bought_and_improved_only_after()
    {
        using var game = SmallGame.InMenu();
        var lab = game.Get<LabUpdatesManager>();
        var (skill, improvement) = (
            SmallGame.Update("Player_X2SpeedSkill_0"),
            SmallGame.Update("Player_X2SpeedSkillUpdate_0")
        );
        // GetSkillData answers for a skill not owned yet, whereas GetSkillUpdateData gives null
        // until the improvement is bought.
        Assert.Equal((skill, false, null), State());

        lab.UnlockLabUpdate(skill);
        lab.UnlockLabUpdate(improvement);
        Assert.Equal((skill, true, improvement), State());

        EventManager.Send(new LabClearAllByCheatEvent());
        Assert.Equal((skill, false, null), State());
        // The saved list has to be emptied too, or the purchases would come back at the next
        // start.
        Assert.Empty(Saver.LoadList<int>(Saver.UPDATES_LIST));

        (UpdateData?, bool, UpdateData?) State() =>
            (
                lab.GetSkillData(AbilityTypes.X2SpeedSkill),
                lab.IsBuyedAbilityTypes(AbilityTypes.X2SpeedSkill),
                lab.GetSkillUpdateData(AbilityTypes.X2SpeedSkill)
            );
    }

    /// <summary>
    /// An id appears once per acting level, in the order the lab returns. The tower must exist in
    /// the game's content, as a missing one would throw here.
    /// </summary>
    private static IEnumerable<string> ActingOn(TestGame game, string tower) =>
        game.Get<LabUpdatesManager>()
            .GetTowerUpdates(game.Content.Towers.GetTower(StringHash.Of(tower))!.Parameters)!
            .Select(update => update.Setting.Id);
}
