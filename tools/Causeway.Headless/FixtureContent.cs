using System.Text.Json.Nodes;
using Causeway.Game.Core.Content;

namespace Causeway.Headless;

/// <summary>
/// The shipped content with a small level of the test's own, last in the campaign, and enemies with round numbers, so
/// that rebalancing the game breaks no test of its rules.
/// </summary>
public sealed class FixtureContent
{
    public const string LevelId = "fixture";

    private const string LevelFile = $"levels/{LevelId}.json";

    // One road that turns left at (10, 0) and is walked on its centre line, and two tiles beside its first stretch.
    private const string PlainLevel = """
        {
          "money": 1000, "lives": 10,
          "layout": {
            "roads": [{ "checkpoints": [[0, 0], [10, 0], [10, 10]], "offsetMax": 0, "noRepeatOffsetCount": 0 }],
            "tiles": [[3, 3], [6, 3]]
          },
          "waves": [{ "lines": [{ "enemy": "dummy" }] }]
        }
        """;

    private readonly EditedContent _content = new EditedContent().With(LevelFile, PlainLevel);

    public FixtureContent()
    {
        Edit("campaign.json", campaign => campaign["levels"]!.AsArray().Add(LevelId));
        _content.WithTerm($"level.{LevelId}", "Fixture");
        Enemy("""{ "id": "dummy" }""");
        Enemy("""{ "id": "plated", "ballisticArmorPercent": 40 }""");
        Enemy("""{ "id": "shielded", "energyArmorPercent": 40 }""");
        Enemy("""{ "id": "flier", "type": "Air", "sprites": "drone" }""");
    }

    /// <summary>Sets fields of the level, written as in its file but without the outer braces.</summary>
    public FixtureContent Level(string fields) => Edit(LevelFile, level => Set(level, $"{{{fields}}}"));

    /// <summary>Sets fields of the level's layout, written as for <see cref="Level"/>.</summary>
    public FixtureContent Layout(string fields) => Edit(LevelFile, level => Set(level["layout"]!, $"{{{fields}}}"));

    /// <summary>Replaces the waves. Each is its lines, with commas between them.</summary>
    public FixtureContent Waves(params string[] waves) =>
        Level($"\"waves\": [{string.Join(',', waves.Select(lines => $"{{\"lines\": [{lines}]}}"))}]");

    /// <summary>Adds a kind of enemy. Unless it says otherwise it has speed 1, 100 hit points and a price of 10.</summary>
    public FixtureContent Enemy(string json)
    {
        var enemy = JsonNode.Parse("""{ "speed": 1, "lives": 100, "price": 10, "sprites": "crawler" }""")!;
        Set(enemy, json);
        var id = (string)enemy["id"]!;
        _content.WithTerm($"enemy.{id}", id).WithTerm($"enemy.{id}.about", id);
        return Edit("enemies.json", file => file["enemies"]!.AsArray().Add(enemy));
    }

    /// <summary>Sets fields of a tower and of its parameters, both written as for <see cref="Level"/>.</summary>
    public FixtureContent Tower(string id, string own, string parameters) =>
        Edit(
            "towers.json",
            file =>
            {
                var towers = file["groups"]!.AsArray().SelectMany(line => line!["towers"]!.AsArray());
                var tower = towers.Single(tower => (string)tower!["parameters"]!["id"]! == id)!;
                Set(tower, $"{{{own}}}");
                Set(tower["parameters"]!, $"{{{parameters}}}");
            }
        );

    /// <summary>Changes any JSON file of the content, say a tower's numbers in <c>towers.json</c>.</summary>
    public FixtureContent Edit(string file, Action<JsonNode> change)
    {
        _content.With(file, change);
        return this;
    }

    public GameContent Load() => _content.Load();

    private static void Set(JsonNode target, string json)
    {
        foreach (var (name, value) in JsonNode.Parse(json)!.AsObject())
            target[name] = value?.DeepClone();
    }
}
