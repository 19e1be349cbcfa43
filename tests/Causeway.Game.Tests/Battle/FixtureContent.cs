using System.Text;
using System.Text.Json.Nodes;
using Causeway.Engine.Storage;
using Causeway.Game.Core.Content;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle;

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

    private readonly Dictionary<string, JsonNode> _files = new() { [LevelFile] = JsonNode.Parse(PlainLevel)! };

    public FixtureContent()
    {
        Edit("campaign.json", campaign => campaign["levels"]!.AsArray().Add(LevelId));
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
        return Edit("enemies.json", file => file["enemies"]!.AsArray().Add(enemy));
    }

    /// <summary>Changes any JSON file of the content, say a tower's numbers in <c>towers.json</c>.</summary>
    public FixtureContent Edit(string file, Action<JsonNode> change)
    {
        if (!_files.TryGetValue(file, out var json))
            _files[file] = json = JsonNode.Parse(ShippedContent.Folder.ReadText(file))!;
        change(json);
        return this;
    }

    public GameContent Load() =>
        GameContent.Load(
            new Overlay(
                _files.ToDictionary(file => file.Key, file => Encoding.UTF8.GetBytes(file.Value.ToJsonString()))
            )
        );

    private static void Set(JsonNode target, string json)
    {
        foreach (var (name, value) in JsonNode.Parse(json)!.AsObject())
            target[name] = value?.DeepClone();
    }

    private sealed class Overlay(Dictionary<string, byte[]> files) : IFolder
    {
        private static IFolder Shipped => ShippedContent.Folder;

        public bool Exists(string path) => files.ContainsKey(path) || Shipped.Exists(path);

        public long SizeOf(string path) => files.GetValueOrDefault(path)?.Length ?? Shipped.SizeOf(path);

        public byte[] Read(string path) => files.GetValueOrDefault(path) ?? Shipped.Read(path);

        public Stream OpenRead(string path) => new MemoryStream(Read(path), writable: false);

        public IReadOnlyList<string> List(string folder) =>
            [.. Shipped.List(folder).Union(files.Keys.Where(path => Path.GetDirectoryName(path) == folder))];

        public string Describe(string path) => Shipped.Describe(path);

        public void Write(string path, ReadOnlySpan<byte> bytes, string? keepOldAs = null) =>
            throw new NotSupportedException();

        public void Append(string path, ReadOnlySpan<byte> bytes) => throw new NotSupportedException();

        public void Move(string from, string to) => throw new NotSupportedException();

        public void Delete(string path) => throw new NotSupportedException();
    }
}
