/*
 * Supplies combat tests with a battle whose numbers are easy to reckon with. Fixture rewrites the
 * shipped level, lab and towers from the tables here, and the constructor enters that level with
 * the chosen lab upgrades already bought. A test then places towers with Build and targets with
 * Dummy or Spawn, calls Start if gauges must charge, lets Game run, and reads the damage with
 * Lost. The constructor's content is loaded once and shared by the ranges it builds; a test that
 * needs a changed tower makes its own game from Fixture.
 */
using System.Text.Json.Nodes;
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Utilities;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Towers;

/// <summary>
/// A battle with round numbers and no enemies but the dummies that a test sets up. Tile 0 is at the origin, tile 1 is
/// 3 away, tile 2 is 12 away, and tile 3 slides from 4 away to 10.
/// </summary>
public sealed class FiringRange : IDisposable
{
    /// <summary>
    /// High enough for a dummy to outlast many shots of 10 or 30 damage, so that Lost can add them
    /// up.
    /// </summary>
    public const float DummyLives = 10_000;

    /// <summary>
    /// The wave's only line starts at 9000, two and a half hours if counted in seconds, so the
    /// battle has a wave to run while the range stays empty. Tower gun_2 has a damage coefficient
    /// of 1.5 here and otherwise differs from gun_1 only in price.
    /// </summary>
    private const string Level = """
        "additionalPenetrationPercentForDifferentArmorTypeEasy": 0,
        "additionalPenetrationPercentForDifferentArmorTypeNormal": 0,
        "towerBalanceSpesial": [{ "tower": "gun_2", "damageCoef": 1.5 }],
        "layout": {
          "roads": [{ "checkpoints": [[-10, -8], [-10, 10], [6, 10]] }],
          "tiles": [[0, 0], [3, 0], [12, 0]],
          "movingGroups": [{ "handle": [4, -6], "shift": [0, -6], "tiles": [[0, -4]] }]
        },
        "waves": [{ "lines": [{ "enemy": "crawler", "count": 1000, "timeStart": 9000 }] }]
        """;

    /// <summary>
    /// A piece of JSON without braces, set into the parameters of several towers, which add their
    /// price and whatever else sets them apart.
    /// </summary>
    private const string Gun = """
        "damage": 10, "damageType": "Ballistic", "fireSpeed": 1, "radiusFire": 6, "rotationSpeed": 180,
        "angBetweenTargetFireConditions": 5, "enemyTypeToSearchPriority": ["Ground", "Air"], "isBoostEnabled": true
        """;

    /// <summary>
    /// Own holds fields of the tower itself, and Parameters those of its inner "parameters" object.
    /// Towers not listed keep their shipped numbers. The space after an opening triple quote keeps
    /// the JSON's first quote from being read as part of the delimiter.
    /// </summary>
    private static readonly Dictionary<string, (string Own, string Parameters)> Towers = new()
    {
        ["gun_1"] = ("", $$"""{{Gun}}, "price": 100"""),
        ["gun_2"] = ("", $$"""{{Gun}}, "price": 145"""),
        ["gun_3"] = ("", $$"""{{Gun}}, "price": 2, "searchType": "ByAngle", "timeShootDelay": 0.5"""),
        ["shot_1"] = (""" "angleFire": 60, "distColideMax": 0.5""", $$"""{{Gun}}, "price": 1, "toolsCount": 3"""),
        ["rocket_3"] = (""" "damageRadius": 2, "timeDeltaShoots": 0.2""", $$"""{{Gun}}, "price": 1, "toolsCount": 4"""),
        ["rocket_3b"] = (""" "isTrackTarget": true, "hasMissiles": true""", $$"""{{Gun}}, "price": 1"""),
        ["laser_1"] = (
            """ "damageCurve": [[0, 0.5], [1.4, 0.5], [1.5, 1]], "decreaseDamageByCount": true""",
            """
            "price": 1, "damage": 30, "damageType": "Energy", "fireSpeed": 1, "radiusFire": 6, "toolsCount": 3,
            "enemyTypeToSearchPriority": ["Ground"], "isBoostEnabled": true
            """
        ),
        ["gas_1"] = (
            """
            "attackTime": 1.2, "slowDamage": 20, "slowDamagePercent": 50, "poisonDamage": 10, "poisonTime": 2,
            "ballisticArmorDamagePercent": 20, "armorDamageTime": 5, "fpsAnimation": 1
            """,
            """
            "price": 1, "damageType": "Energy", "fireSpeed": 2, "radiusFire": 5, "auraRadius": 5,
            "enemyTypeToSearchPriority": ["Ground"]
            """
        ),
    };

    /// <summary>The one level of each upgrade that is not simply 50 percent.</summary>
    private static readonly Dictionary<AbilityTypes, string> Upgrades = new()
    {
        [AbilityTypes.CriticalStrike] = """ "values": [3], "chancePercent": 50""",
        [AbilityTypes.ArmorPenetration] = """ "values": []""",
        [AbilityTypes.ArmorPenetrationArea] = """ "values": []""",
        [AbilityTypes.Burn] = """ "values": [0.5, 2]""",
        [AbilityTypes.Slow] = """ "values": [10, 50]""",
        [AbilityTypes.Teleportation] = """ "values": [2]""",
        [AbilityTypes.X2SpeedSkill] = """ "values": [1, 1, 4]""",
        [AbilityTypes.X2DamageSkill] = """ "values": [1, 60, 4]""",
        [AbilityTypes.SupportDamage] = """ "values": [1, 60, 4, 1.5]""",
        [AbilityTypes.SupportSlow] = """ "values": [1, 1, 4, 1.5]""",
    };

    /// <summary>
    /// Loaded on first use and then kept for the whole test run, because building the content anew
    /// for each range would repeat the same work.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(() => Fixture().Load());

    /// <summary>
    /// Numbers the dummies, so that each template made by Dummy gets an id of its own within the
    /// range.
    /// </summary>
    private int _dummies;

    /// <param name="bought">The upgrades bought in the lab; those for towers act on every line.</param>
    public FiringRange(params AbilityTypes[] bought)
    {
        // The prefix has to match the group in which Lab lists the upgrade. X2SpeedSkill, for
        // example, gives Player_X2SpeedSkill_0.
        string[] lab = [.. bought.Select(type => $"{(type.IsForPlayer() ? "Player" : "AdditionalUpdate")}_{type}_0")];
        Game = TestGame
            .InMenu(new HeadlessSetup { Content = Content.Value }, lab: lab)
            .EnterLevel(FixtureContent.LevelId);
    }

    public TestGame Game { get; }

    public UnitsContainer Units => Game.Units;

    /// <summary>The shipped content with this range's level, lab and towers, and then a change to one tower.</summary>
    public static FixtureContent Fixture(Action<string, JsonNode>? changeTower = null) =>
        new FixtureContent()
            .Level(Level)
            .Edit("lab.json", lab => lab["updates"] = Lab())
            .Edit(
                "towers.json",
                towers =>
                {
                    (towers["sellPriceDecreaseCoef"], towers["boostLoadTime"], towers["boostActiveTime"]) = (2, 2, 4);
                    foreach (var tower in towers["groups"]!.AsArray().SelectMany(line => line!["towers"]!.AsArray()))
                    {
                        // The id is read before Renumber replaces the parameters that hold it.
                        var id = (string)tower!["parameters"]!["id"]!;
                        if (Towers.TryGetValue(id, out var numbers))
                            Renumber(tower.AsObject(), id, numbers.Own, numbers.Parameters);
                        // Runs after the renumbering, so the caller's change has the last word. It
                        // is called for towers outside the table as well, so the caller picks by
                        // id.
                        changeTower?.Invoke(id, tower);
                    }
                }
            );

    /// <summary>
    /// Counts from DummyLives, so it is right only for a dummy set up with the default lives.
    /// </summary>
    public static float Lost(EnemyController dummy) => DummyLives - dummy.Hp;

    public TileTower Tile(int index) => Game.Tiles[index];

    /// <summary>Builds a tower, which takes the state of the one that it replaces.</summary>
    public TowerController Build(string id, int tile = 0, float heading = 0)
    {
        var place = Tile(tile);
        // The heading counts only on an empty tile. On an occupied one the old tower's angle,
        // boost and bonus level are carried over, and a bonus level of -1 stands for none.
        var data = place.Tower?.Data ?? new TowerData { Ang = heading, AdditionalBonusLevel = -1 };
        var hash = StringHash.Of(id);
        place.SetTower(
            Units.CreateTower(hash, place, data.Ang, data.IsBoostActive, data.BoostTime, data.AdditionalBonusLevel)
        );
        return place.Tower!;
    }

    public void Sell(int tile) => Tile(tile).SetTower(null);

    /// <summary>Sets up an enemy that stands still.</summary>
    public EnemyController Dummy(
        float x,
        float y,
        EnemyType type = EnemyType.Ground,
        float plates = 0,
        float lives = DummyLives
    ) =>
        Spawn(
            new EnemyTemplate
            {
                Id = $"dummy_{_dummies++}",
                Sprites = type == EnemyType.Air ? "drone" : "crawler",
                Type = type,
                Speed = 0,
                Lives = lives,
                Price = 0,
                BallisticArmorPercent = plates,
            },
            new Vector2(x, y)
        );

    public EnemyController Spawn(EnemyTemplate template, Vector2? at = null)
    {
        var enemy = Units.CreateEnemy(new EnemyLineSettings(template));
        // CreateEnemy has already given the enemy a position, which stays unless the caller names
        // another.
        enemy.Position = at ?? enemy.Position;
        return enemy;
    }

    /// <summary>
    /// The largest float is more than the lives of a default dummy or of any other finite template.
    /// </summary>
    public static void Kill(EnemyController enemy) => enemy.TakeDamage(float.MaxValue, DamageType.Universal, 100);

    /// <summary>Starts the battle, so that gauges charge. No enemy of the level's own comes for hours.</summary>
    public void Start() => Game.Battle.StartWave();

    /// <summary>
    /// Single fails unless exactly one such button is on screen, so the ability must be one that
    /// this range was given.
    /// </summary>
    public T Button<T>(AbilityTypes type)
        where T : ChargeButton => Game.All<T>().Single(button => button.Type == type);

    public void Dispose() => Game.Dispose();

    private static void Renumber(JsonObject tower, string id, string own, string parameters)
    {
        // Only kind and next survive, so the tower keeps its type and its place in the upgrade
        // line while its shipped numbers go. ToList takes the keys first, because an object may
        // not be changed while it is being enumerated.
        foreach (var key in tower.Select(field => field.Key).Except(["kind", "next"]).ToList())
            tower.Remove(key);
        // The outer braces make the fields an object; an empty Own becomes {} and adds nothing. A
        // JsonNode can have only one parent, so each value is cloned before it is attached to the
        // tower.
        foreach (var (key, value) in JsonNode.Parse($"{{{own}}}")!.AsObject())
            tower[key] = value!.DeepClone();
        // All renumbered towers get the same three bonus levels: 10, 20 and 100 percent for 1, 2
        // and 3 coins.
        tower["parameters"] = JsonNode.Parse(
            $$"""
            { "id": "{{id}}", {{parameters}}, "towerAdditionalUpdateSettings": { "isEnable": true, "levels": [
              { "percentInc": 10, "price": 1 }, { "percentInc": 20, "price": 2 }, { "percentInc": 100, "price": 3 }] } }
            """
        );
    }

    private static JsonNode Lab()
    {
        // Covers the abilities in the enum apart from NewTower and None, so a new one joins the
        // lab without a change here. IsForPlayer splits them between two groups, and DamageInc is
        // listed once more for the gun line alone.
        var kinds = Enum.GetValues<AbilityTypes>().Except([AbilityTypes.NewTower, AbilityTypes.None]).ToList();
        return JsonNode.Parse(
            $$"""
            [
              { "groupTypes": "Tower", "towerGroupMain": "gun_1", "isMainGroup": true, "updates": [{{Upgrade(
                AbilityTypes.DamageInc
            )}}] },
              { "groupTypes": "Player", "updates": [{{string.Join(
                ',',
                kinds.Where(kind => kind.IsForPlayer()).Select(Upgrade)
            )}}] },
              { "groupTypes": "AdditionalUpdate", "updates": [{{string.Join(
                ',',
                kinds.Where(kind => !kind.IsForPlayer()).Select(Upgrade)
            )}}] }
            ]
            """
        )!;

        // The table holds fields rather than bare values because CriticalStrike needs
        // chancePercent as well. An ability missing from it gets "values": [50], so DamageInc
        // costs 1 and gives 50.
        static string Upgrade(AbilityTypes type) =>
            $$"""{ "setting": { "type": "{{type}}", "levels": [{ "price": 1, {{Upgrades.GetValueOrDefault(type, "\"values\": [50]")}} }] } }""";
    }
}
