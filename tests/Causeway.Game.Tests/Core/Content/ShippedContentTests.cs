/*
 * Checks the content that ships with the game for gaps that would leave a player stuck: upgrades
 * that cannot be had, towers that cannot be unlocked and a first purchase that is too dear. The
 * tests only read the loaded content, and no game is started. Lab flattens the upgrades of all
 * groups in their listed order, which the tower test relies on.
 */
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Utilities;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Content;

public sealed class ShippedContentTests
{
    private static List<UpdateSettings> Lab =>
        [
            .. HeadlessSetup
                .ShippedGame.Updates.Updates.SelectMany(group => group.Updates)
                .Select(update => update.Setting),
        ];

    [Fact]
    public void Every_kind_of_upgrade_can_be_bought_or_won()
    {
        var rewards = HeadlessSetup.ShippedGame.Updates.BonusesUpdates.Select(reward => reward.Setting);

        // Takes away each type that the lab sells or a bonus level gives; None alone may be left.
        Assert.Equal(
            [AbilityTypes.None],
            Enum.GetValues<AbilityTypes>().Except(Lab.Concat(rewards).Select(setting => setting.Type))
        );
    }

    [Fact]
    public void Every_tower_is_free_or_is_unlocked_after_the_one_below_it()
    {
        var towers = HeadlessSetup.ShippedGame.Towers;
        var all = towers.Groups.SelectMany(line => line.Towers).ToList();
        var unlocked = all.Where(tower => tower.Parameters.IsAvailableWithoutUpdate).ToHashSet();

        // Walks the lab in order and unlocks as it goes, so an upgrade listed before that of the
        // tower below it fails.
        foreach (var tower in Lab.Select(setting => setting.Tower).Where(tower => tower is not null))
        {
            Assert.Contains(towers.GetPrevTower(tower!.HashCode)!, unlocked);
            // Add returns false for a tower that is free or was sold earlier in the list.
            Assert.True(unlocked.Add(tower), $"{tower} is sold, but is already unlocked");
        }

        // What remains could never be built.
        Assert.Empty(all.Except(unlocked));
    }

    [Fact]
    public void A_tower_knows_its_way_back_along_its_own_branch()
    {
        var towers = HeadlessSetup.ShippedGame.Towers;
        // The last tower sits on a side branch, so the way back from it must lead to gun_3 and end
        // at gun_1, its level being 4.
        var branch = new[] { "gun_1", "gun_2", "gun_3", "gun_4b" }
            .Select(id => towers.GetTower(StringHash.Of(id))!)
            .ToList();
        var sniper = branch[^1].HashCode;

        Assert.Equal(
            (4, branch[2], branch[0]),
            (towers.GetTowerLevel(sniper), towers.GetPrevTower(sniper), towers.GetTowerGroupMain(sniper))
        );
        // The full price includes the tower itself and all those before it.
        Assert.Equal(branch.Sum(tower => tower.Parameters.Price), towers.GetTowerAllLevelPrice(sniper));
    }

    [Fact]
    public void A_new_player_can_afford_the_upgrade_that_the_tutorial_asks_for()
    {
        var content = HeadlessSetup.ShippedGame;
        // Single also fails if there is no main group or more than one.
        var first = content.Updates.Updates.Single(group => group.IsMainGroup).Updates[0].Setting;

        Assert.InRange(first.MinLevel, 0, 1);
        Assert.InRange(first.Levels[0].Price, 0, content.Game.MoneyBase);
    }
}
