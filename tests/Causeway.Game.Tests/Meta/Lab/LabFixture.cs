/*
 * Supplies the lab content shared by the lab and cheat tests. It replaces the updates in lab.json
 * with its own groups, loads the result once on first use, and hands that same content to each new
 * setup, so tests must not alter it. InLab builds on Setup to start a menu and open the lab tab.
 */
using System.Text.Json.Nodes;
using Causeway.Game.Core.Content;
using Causeway.Headless;

namespace Causeway.Game.Tests.Meta.Lab;

/// <summary>A lab of two groups: the machine gun's, long enough to scroll, and the player's from level 4.</summary>
public static class LabFixture
{
    /// <summary>
    /// These ids must match those the game gives the upgrades: group, type and index. The levels of
    /// one upgrade share an id, so owning two levels of Damage means listing it twice.
    /// </summary>
    public const string Damage = "gun_1_DamageInc_0";
    public const string Tower = "gun_1_NewTower_0";
    public const string Critical = "gun_1_CriticalStrike_0";

    /// <summary>
    /// Tests rely on these prices, levels and order. The disabled SpeedInc stands between DamageInc
    /// and NewTower without holding up the latter, and CriticalStrike is held back by its level of
    /// 5. The player's group comes first although the tower group is the main one.
    /// </summary>
    private const string Groups = """
        [
          { "groupTypes": "Player", "sprite": "icon/group_player", "minLevel": 4, "updates": [
            { "setting": { "type": "X2SpeedSkill", "minLevel": 4, "levels": [{ "values": [60, 2, 8], "price": 70 }] } } ] },
          { "groupTypes": "Tower", "towerGroupMain": "gun_1", "isMainGroup": true, "sprite": "portrait/gun_1", "updates": [
            { "setting": { "type": "DamageInc", "isUniqueAtGroup": true, "levels": [
              { "values": [10], "price": 50 }, { "values": [20], "price": 150 }, { "values": [30], "price": 300 } ] } },
            { "setting": { "type": "SpeedInc", "isEnable": false, "levels": [{ "values": [5], "price": 1 }] } },
            { "setting": { "type": "NewTower", "tower": "gun_3", "levels": [{ "price": 100 }] } },
            { "setting": { "type": "CriticalStrike", "minLevel": 5, "levels": [{ "chancePercent": 8, "values": [2], "price": 80 }] } },
            { "setting": { "type": "ArmorPenetration", "levels": [{ "chancePercent": 8, "price": 80 }] } },
            { "setting": { "type": "RadiusInc", "levels": [{ "values": [5], "price": 90 }] } } ] }
        ]
        """;

    private static readonly Lazy<GameContent> Content = new(() =>
        new FixtureContent().Edit("lab.json", file => file["updates"] = JsonNode.Parse(Groups)).Load()
    );

    /// <summary>
    /// Test mode is on so that the cheat button can be reached from these games too.
    /// </summary>
    public static HeadlessSetup Setup() => new() { Content = Content.Value, IsTestMode = true };

    /// <summary>On the lab tab, with its first list settled.</summary>
    public static TestGame InLab(int level = 3, int money = 1000, string[]? lab = null)
    {
        var game = TestGame.InMenu(Setup(), level, money, lab);
        game.Tap("menu.lab");
        game.Step(5);
        return game;
    }
}
