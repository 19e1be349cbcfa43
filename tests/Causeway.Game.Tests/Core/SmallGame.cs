/*
 * Builds the fixed game content that the core tests run on, and gives them short ways to start a
 * game, find an update, move the clock and read reported events. Files lays the JSON below over an
 * EditedContent and adds six tiny levels; Content is the loaded result, which Setup hands to each
 * game. Tests rely on the exact numbers and order in the JSON, so check them before changing
 * either.
 */
using System.Text.Json;
using Causeway.Engine.Storage;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core;

/// <summary>Three levels, three bonus levels and a small lab, which no rebalancing touches.</summary>
internal static class SmallGame
{
    /// <summary>
    /// This must equal timeForOneEnergy in the JSON below, or tests that skip whole periods would
    /// count wrong.
    /// </summary>
    public static readonly TimeSpan EnergyPeriod = TimeSpan.FromSeconds(600);

    /// <summary>
    /// A new player gets 70 money and 5 energy from here, and maxUpgradeAchievementId is the id
    /// expected in the saved achievements.
    /// </summary>
    private const string Game = """
        {
          "moneyBase": 70, "energyBase": 5, "timeForOneEnergy": 600, "timeDailyReward": 72000,
          "minPlayerLevelDailyReward": 99, "appReviewMinPlayerLevel": 50, "maxUpgradeAchievementId": "max_upgrade"
        }
        """;

    /// <summary>
    /// Order matters: ids count updates of one type within a group, tests reach the Player group by
    /// index 2, and bonus rewards pair with bonus levels by position. The disabled RadiusInc stands
    /// between Damage and the gun_3 unlock to show that such an entry is passed over. The bonus
    /// values 5, 9 and 7 put the strongest in the middle, so that strongest and last differ.
    /// </summary>
    private const string Lab = """
        {
          "updates": [
            { "groupTypes": "Tower", "towerGroupMain": "gun_1", "isMainGroup": true, "updates": [
              { "setting": { "type": "DamageInc", "levels": [{ "values": [1], "price": 10 }, { "values": [2], "price": 20 }] } },
              { "setting": { "type": "RadiusInc", "isEnable": false, "levels": [{ "values": [1] }] } },
              { "setting": { "type": "NewTower", "tower": "gun_3", "minLevel": 4, "levels": [{ "price": 100 }] } },
              { "setting": { "type": "SpeedInc", "isUniqueAtGroup": true, "levels": [{ "values": [1] }, { "values": [2] }] } },
              { "setting": { "type": "SpeedInc", "isUniqueAtGroup": true, "levels": [{ "values": [3] }] } }
            ] },
            { "groupTypes": "Tower", "towerGroupMain": "laser_1", "minLevel": 4, "updates": [
              { "setting": { "type": "NewTower", "tower": "laser_3", "minLevel": 4, "levels": [{}] } }
            ] },
            { "groupTypes": "Player", "updates": [
              { "setting": { "type": "EnergyAdd", "levels": [{ "values": [2] }, { "values": [2] }] } },
              { "setting": { "type": "X2SpeedSkill", "levels": [{ "values": [60, 1, 8] }] } },
              { "setting": { "type": "X2SpeedSkillUpdate", "levels": [{ "values": [25] }] } }
            ] },
            { "groupTypes": "AdditionalUpdate", "updates": [
              { "setting": { "type": "DamageIncEnergyTowers", "levels": [{ "values": [5] }] } }
            ] }
          ],
          "bonusesUpdates": [
            { "setting": { "type": "DamageIncAllTowers", "isUniqueAtGroup": true, "levels": [{ "values": [5] }] } },
            { "setting": { "type": "DamageIncAllTowers", "isUniqueAtGroup": true, "levels": [{ "values": [9] }] } },
            { "setting": { "type": "DamageIncAllTowers", "isUniqueAtGroup": true, "levels": [{ "values": [7] }] } }
          ]
        }
        """;

    /// <summary>
    /// The message texts are the keys that Files defines with WithTerm, and the scene name must
    /// match one of the levels added there.
    /// </summary>
    private const string Tutorial = """
        {
          "saveSteps": ["ShowBuildTile_0", "StartWave_6"],
          "saveRules": [{ "loadedStep": "StartWave_0", "realStep": "ShowBuildTile_0" }],
          "messages": [
            { "step": "StartWave_7", "type": "Mini", "text": "small.first", "autoNextStep": true },
            { "step": "DestroyWave_7", "type": "Mini", "text": "small.second" },
            { "step": "StartWave_8", "type": "Mini", "text": "small.first", "scene": "levels/two" },
            { "step": "StartWave_8", "type": "Close", "autoNextStep": true }
          ],
          "buildTowerSteps": ["Complite"], "startWaveSteps": ["Complite"], "destroyWaveSteps": ["Complite"],
          "hideTowerMenuSteps": ["Complite"], "winMenuSteps": ["Complite"], "showMainMenuSteps": ["Complite"],
          "showLabMenuSteps": ["Complite"], "buyUpdatesSteps": ["Complite"], "showBattleMenuSteps": ["Complite"],
          "playSteps": ["Complite"]
        }
        """;

    /// <summary>
    /// Loaded once and shared by the games that Setup makes. A test that needs other values starts
    /// from Files and loads its own copy.
    /// </summary>
    public static GameContent Content { get; } = Files().Load();

    /// <summary>
    /// Each call starts from a new EditedContent, so edits made by one test do not reach another or
    /// the shared Content.
    /// </summary>
    public static EditedContent Files() =>
        new EditedContent()
            .With("game.json", Game)
            .With("lab.json", Lab)
            .With("tutorial.json", Tutorial)
            .WithTerm("small.first", "First hint")
            .WithTerm("small.second", "Second hint")
            .With("campaign.json", """{ "levels": ["one", "two", "three"], "bonusLevels": ["a", "b", "c"] }""")
            .WithLevels("Normal", "one", "two", "three")
            .WithLevels("Bonus", "a", "b", "c");

    public static HeadlessSetup Setup() => new() { Content = Content };

    /// <summary>In the main menu, at player level 3 with 1000 money.</summary>
    public static TestGame InMenu(params string[] lab) => TestGame.InMenu(Setup(), level: 3, money: 1000, lab: lab);

    /// <summary>
    /// Unlike InMenu, this sets just the one saved value and starts the game from there, which
    /// suits tests that begin in the middle of the tutorial.
    /// </summary>
    public static TestGame StartWith<T>(string key, T saved) =>
        TestGame.Start(Setup().WithSaved(save => save.Set(key, saved)));

    /// <summary>
    /// Single throws when the id is missing or doubled, so a misspelt id fails at once. The result
    /// comes from the shared Content and fits games made by Setup; bonus rewards are not in these
    /// groups.
    /// </summary>
    public static UpdateData Update(string id) =>
        Content.Updates.Updates.SelectMany(group => group.Updates).Single(update => update.Setting.Id == id);

    /// <summary>The events in analytics.jsonl, each as its name and its properties in order.</summary>
    public static List<string> Reported(this TestGame game) =>
        [
            .. game
                .Setup.Data.ReadText("analytics.jsonl")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonElement.Parse(line))
                .Select(Describe),
        ];

    /// <summary>Sets the wall clock forward while no real time passes.</summary>
    public static void SetClockForward(this TestGame game, TimeSpan by)
    {
        game.Skip(by);
        // Skip moves the wall clock and the uptime together, so the uptime is moved back: after 40
        // minutes forward it stands where it was.
        game.Setup.Machine.ShiftUptime(-by);
    }

    /// <summary>Sets the wall clock either way while no real time passes.</summary>
    public static void SetClock(this TestGame game, TimeSpan by)
    {
        // The clock is set to an absolute time instead of being run forward, which is what lets
        // the change be negative. The uptime is then shifted the opposite way to cancel the
        // change.
        game.Setup.Clock.AdjustTime(game.Setup.Clock.GetUtcNow() + by);
        game.Setup.Machine.ShiftUptime(-by);
    }

    private static string Describe(JsonElement line)
    {
        // An event without properties gives an empty list, so its description is just the name.
        var properties = line.TryGetProperty("properties", out var found) ? found.EnumerateObject().ToList() : [];
        // The name comes first, then name=value pairs in the order of the file, for example
        // "CheatDetected Store= PlayerMoney=-11 InstallerName=". An empty value leaves nothing
        // after its equals sign.
        return string.Join(
            ' ',
            properties.Select(p => $"{p.Name}={p.Value}").Prepend(line.GetProperty("event").GetString())
        );
    }

    /// <summary>
    /// Adds one file per id, passing the content on from one to the next. The levels differ in id
    /// and type alone: one road, one tile and a single wave with one enemy line, so differences
    /// between them in a test come from their place in the campaign.
    /// </summary>
    private static EditedContent WithLevels(this EditedContent content, string type, params string[] ids) =>
        ids.Aggregate(
            content,
            (files, id) =>
                files.With(
                    $"levels/{id}.json",
                    $$"""
                    {
                      "levelType": "{{type}}", "money": 100, "lives": 5,
                      "layout": { "roads": [{ "checkpoints": [[-8, 0], [8, 0], [8, -6]] }], "tiles": [[0, 3]] },
                      "waves": [{ "lines": [{ "enemy": "crawler" }] }]
                    }
                    """
                )
        );
}
