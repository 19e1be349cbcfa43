/*
 * Builds a repeatable stress battle from content of its own and keeps it going. The constructor
 * starts a Veteran game on that content, enters the last level and hooks TopUp to the start of
 * each frame, so the crowd is refilled during the warm-up and whenever a caller runs Game further.
 * TopUp picks enemies and roads by index, so the order of the Roads and Enemies tables and the
 * value of GroundRoads must be changed together.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Levels;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Content;

namespace Causeway.Headless;

/// <summary>
/// Forty towers of all five lines firing at a crowd that is topped up every frame, at double speed and all in view. The
/// level, the enemies and the towers have numbers of their own, so that rebalancing the campaign does not change it.
/// </summary>
public sealed class HeavyBattle
{
    public const int UsualCrowd = 300;

    private const int WarmUpSeconds = 25;
    private const int MostSpawnsAFrame = 8;
    private const int GroundRoads = 5;
    private const int Waves = 60;

    /// <summary>
    /// Roads are chosen by position: 0 to 4 are the ground roads that GroundRoads counts, 5 and 6
    /// the air roads.
    /// </summary>
    private const string Roads = """
        { "checkpoints": [[-12, -12], [0, -12], [15, -12]] },
        { "checkpoints": [[15, -6], [0, -6], [-15, -6]] },
        { "checkpoints": [[-15, 0], [0, 0], [15, 0]] },
        { "checkpoints": [[15, 6], [0, 6], [-15, 6]] },
        { "checkpoints": [[-15, 12], [0, 12], [12, 12]] },
        { "checkpoints": [[-15, -9], [8, -9], [8, 12]], "isAir": true },
        { "checkpoints": [[15, 9], [-8, 9], [-8, -12]], "isAir": true }
        """;

    private const string Turret = """
        "damageType": "Ballistic", "rotationSpeed": 360, "angBetweenTargetFireConditions": 12
        """;

    /// <summary>
    /// The space after the opening quotes keeps the JSON's own quote from being read as a fourth
    /// one.
    /// </summary>
    private const string AtAll = """ "enemyTypeToSearchPriority": ["Ground", "Air"]""";
    private const string AtGround = """ "enemyTypeToSearchPriority": ["Ground"]""";

    private static readonly (string Id, string Own, string Parameters)[] Towers =
    [
        ("gun_6", "", $"""{Turret}, {AtAll}, "damage": 55, "fireSpeed": 10, "radiusFire": 7.5, "toolsCount": 1"""),
        (
            "shot_4",
            """ "angleFire": 48, "distColideMax": 0.7""",
            $"""{Turret}, {AtGround}, "damage": 58, "fireSpeed": 1.25, "radiusFire": 6, "toolsCount": 6"""
        ),
        (
            "rocket_4",
            """ "damageRadius": 2.4, "targetRadius": 0.7, "timeDeltaShoots": 0.14""",
            $"""{Turret}, {AtGround}, "damage": 66, "fireSpeed": 0.55, "radiusFire": 8.5, "toolsCount": 6"""
        ),
        (
            "laser_4",
            """ "damageCurve": [[0, 0.6], [2, 1.4]], "decreaseDamageByCount": true""",
            $"""{AtAll}, "damageType": "Energy", "damage": 56, "fireSpeed": 5, "radiusFire": 7, "toolsCount": 4"""
        ),
        (
            "gas_4",
            """
            "attackTime": 1, "slowDamage": 17, "slowDamagePercent": 50, "poisonDamage": 76, "poisonTime": 2,
            "ballisticArmorDamagePercent": 25, "energyArmorDamagePercent": 25, "armorDamageTime": 2
            """,
            $"""{AtGround}, "damageType": "Energy", "radiusFire": 6, "auraRadius": 6.5"""
        ),
    ];

    /// <summary>
    /// The flyer has to stay last, because TopUp sends the last kind, and no other, to the air
    /// roads.
    /// </summary>
    private static readonly (string Sprites, string Fields)[] Enemies =
    [
        ("crawler", """ "speed": 1.7, "tracks": "Feet" """),
        ("runner", """ "speed": 3, "tracks": "Feet" """),
        ("roller", """ "speed": 3, "tracks": "Wheel", "ballisticArmorPercent": 30"""),
        ("tank", """ "speed": 1.1, "tracks": "Treads", "ballisticArmorPercent": 60"""),
        ("spark", """ "speed": 2, "tracks": "Feet", "energyArmorPercent": 50"""),
        ("drone", """ "speed": 2, "type": "Air", "crackSize": 0"""),
    ];

    private readonly int _crowd;
    private readonly UnitsContainer _units;
    private readonly BattleManager _battle;
    private readonly IReadOnlyList<EnemyLineSettings> _lines;
    private int _spawned;

    /// <summary>Enters the battle, and plays until the crowd has spread over the roads and the pools are warm.</summary>
    public HeavyBattle(int crowd = UsualCrowd)
    {
        _crowd = crowd;
        Game = Veteran.Start(new HeadlessSetup { Content = Describe(crowd) }, hasLab: false);
        Game.LoadLevel(Game.Content.Levels.Levels[^1]);
        (_units, _battle) = (Game.Get<UnitsContainer>(), Game.Get<BattleManager>());
        _lines = _battle.Waves[0].Lines;

        Game.Tap("hud.start");
        Game.Tap("fast");
        // Hooked before the run below, since no wave comes due by itself to fill the roads.
        Game.App.FrameStarted += TopUp;
        Game.Run(WarmUpSeconds);
    }

    public HeadlessGame Game { get; }

    /// <summary>
    /// TopUp compares this with the crowd before each spawn, so an enemy kept in some other list
    /// would go uncounted and the crowd would overshoot.
    /// </summary>
    public int LiveEnemies =>
        _units.EnemiesGroundBallisticActive.Count
        + _units.EnemiesGroundEnergyActive.Count
        + _units.EnemiesAirBallisticActive.Count;

    /// <summary>
    /// The crowd is a divisor, so it must not be zero. A crowd of 300 gives each enemy 1,200,000 /
    /// 300 = 4,000 lives, and each wave 300 / 6 = 50 of each kind.
    /// </summary>
    private static GameContent Describe(int crowd)
    {
        var fixture = new FixtureContent();
        foreach (var (id, own, parameters) in Towers)
            fixture.Tower(id, own, parameters);

        // The more there are, the fewer shots each takes, so the share that gets through stays about the same.
        var lives = 1_200_000 / crowd;
        foreach (var (sprites, fields) in Enemies)
            fixture.Enemy(
                FormattableString.Invariant(
                    $$"""{ "id": "heavy_{{sprites}}", "sprites": "{{sprites}}", "lives": {{lives}}, {{fields}} }"""
                )
            );

        // The four rows lie at -9, -3, 3 and 9, midway between the ground roads. Each row holds
        // every tower twice, shifted by two from the row before: row 1, column 4 takes (4 + 2) % 5
        // = 1, which is shot_4.
        var tiles =
            from row in Enumerable.Range(0, 4)
            from column in Enumerable.Range(0, 10)
            select FormattableString.Invariant(
                $"""[{3 * column - 13}, {6 * row - 9}, "{Towers[(column + 2 * row) % Towers.Length].Id}"]"""
            );

        // The waves are never due. They size the pools, and keep the battle from ending while the crowd is topped up.
        var wave = Enemies.Select(enemy =>
            FormattableString.Invariant(
                $$"""{ "enemy": "heavy_{{enemy.Sprites}}", "count": {{crowd / Enemies.Length}}, "timeStart": 9000 }"""
            )
        );
        return fixture
            .Level(""" "lives": 1000000""")
            .Layout($""" "landscape": "Forest", "roads": [{Roads}], "tiles": [{string.Join(',', tiles)}]""")
            .Layout(""" "view": { "center": [0, 1], "size": 14, "bounds": [-34, -19, 68, 38] }""")
            .Waves([.. Enumerable.Repeat(string.Join(',', wave), Waves)])
            .Edit("game.json", game => game["acselerationTimeScale"] = 2)
            .Load();
    }

    private void TopUp()
    {
        // The cap spreads the spawning out: an empty field takes at least 38 frames to reach 300.
        for (var i = 0; i < MostSpawnsAFrame && LiveEnemies < _crowd; i++, _spawned++)
        {
            // Forces one wave for each crowd's worth of spawns, at 0, 300, 600 and so on, so 60
            // waves last for 18,000 spawns of a crowd of 300.
            if (_spawned % _crowd == 0)
                _battle.StartWaveForce();

            var (turn, kind) = Math.DivRem(_spawned, _lines.Count);
            // Adding the turn moves each ground kind one road on every round. Spawn 13 is turn 2,
            // kind 1, and takes road 3; spawn 17 is turn 2, kind 5, and takes air road 5.
            var road = kind == _lines.Count - 1 ? GroundRoads + turn % 2 : (turn + kind) % GroundRoads;
            _units.CreateEnemy(new EnemyLineSettings(_lines[kind].Enemy, road: road));
        }
    }
}
