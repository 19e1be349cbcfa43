/*
 * Builds lookup tables of sprites and animations from JSON files, each paired with a PNG of the
 * same name. The constructor does the work: it passes each file to ReadAtlas, which puts the
 * sprites made by ReadSprite into one table for all atlases, and then groups numbered names into
 * animations. A file's problems are collected as faults instead of being thrown, except running
 * out of memory, so a caller has to look at Faults to learn what is missing.
 */
using System.Text.Json;

namespace Causeway.Engine.Graphics;

/// <summary>Every sprite that the atlases of the content describe. It never changes, so several games can share it.</summary>
public sealed class Atlases
{
    private static readonly Dictionary<string, Vector2> NoPoints = [];

    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, Sprite[]> _animations = [];
    private readonly List<(string File, string Problem)> _faults = [];

    /// <summary>Reads every description under <c>sprites/</c>; one that cannot be read is listed in <see cref="Faults"/>.</summary>
    public Atlases(IFolder content)
    {
        foreach (var path in content.List("sprites").Where(path => path.EndsWith(".json", StringComparison.Ordinal)))
        {
            try
            {
                ReadAtlas(content, path);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Sprites added before the failure stay in the table.
                _faults.Add((path, e.Message));
            }
        }

        // Runs after all files are read, since an animation's frames may come from several of
        // them.
        foreach (var first in _sprites.Keys.Where(name => name.EndsWith("/0", StringComparison.Ordinal)))
        {
            var name = first[..^2];
            var frames = Enumerable.Range(0, int.MaxValue).Select(frame => Find($"{name}/{frame}"));
            // Stops at the first gap, which also ends the lazy range: with run/0, run/1 and run/3,
            // the animation run has two frames.
            _animations[name] = [.. frames.TakeWhile(frame => frame is not null)!];
        }
    }

    public IReadOnlyList<(string File, string Problem)> Faults => _faults;

    public IReadOnlyCollection<string> Names => _sprites.Keys;

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>The sprites <c>name/0</c>, <c>name/1</c> and so on; null when there is no first.</summary>
    public Sprite[]? FindFrames(string name) => _animations.GetValueOrDefault(name);

    private void ReadAtlas(IFolder content, string path)
    {
        using var json = JsonDocument.Parse(content.Read(path));
        var texture = Texture.OfPng(content, Path.ChangeExtension(path, "png"));
        var pixelsPerUnit = json.RootElement.GetProperty("pixelsPerUnit").GetSingle();
        foreach (var entry in json.RootElement.GetProperty("sprites").EnumerateObject())
        {
            // Names are unique across atlases; the sprite read first is kept and the later one
            // only reported.
            if (!_sprites.TryAdd(entry.Name, ReadSprite(entry.Name, entry.Value, texture, pixelsPerUnit)))
                _faults.Add((path, $"the sprite \"{entry.Name}\" is also in {_sprites[entry.Name].Texture.Name}"));
        }
    }

    private static Sprite ReadSprite(string name, JsonElement json, Texture texture, float pixelsPerUnit)
    {
        var rect = json.GetProperty("rect");
        var (corner, extent) = (Pair(rect), Pair(rect, 2));
        var offset = json.TryGetProperty("offset", out var value) ? Pair(value) : Vector2.Zero;
        var size = json.TryGetProperty("size", out value) ? Pair(value) : extent;
        var pivot = json.TryGetProperty("pivot", out value) ? Pair(value) : size / 2;
        var border = json.TryGetProperty("border", out value) ? Margins(value, pixelsPerUnit) : default;
        // Null tells a sprite without lines from one whose lines are all 0; a missing border is
        // simply 0.
        var lines = json.TryGetProperty("lines", out value) ? Margins(value, pixelsPerUnit) : (Insets?)null;
        var textureSize = new Vector2(texture.Width, texture.Height);
        // Turns pixels with y down into units with y up. At 100 pixels per unit, a 40 by 20 sprite
        // with no optional fields has its pivot at (20, 10) and corners at (-0.2, 0.1) and (0.2,
        // -0.1).
        var toUnits = new Vector2(1, -1) / pixelsPerUnit;

        return new Sprite
        {
            Name = name,
            Texture = texture,
            Uv = new Rect(corner / textureSize, extent / textureSize),
            Trimmed = Rect.Between((offset - pivot) * toUnits, (offset + extent - pivot) * toUnits),
            Box = Rect.Between(-pivot * toUnits, (size - pivot) * toUnits),
            Border = border,
            Lines = lines,
            IsRound = json.TryGetProperty("round", out value) && value.GetBoolean(),
            Points = json.TryGetProperty("points", out value)
                ? value.EnumerateObject().ToDictionary(point => point.Name, point => Pair(point.Value))
                : NoPoints,
        };
    }

    private static Insets Margins(JsonElement numbers, float pixelsPerUnit) =>
        new(
            numbers[0].GetSingle() / pixelsPerUnit,
            numbers[1].GetSingle() / pixelsPerUnit,
            numbers[2].GetSingle() / pixelsPerUnit,
            numbers[3].GetSingle() / pixelsPerUnit
        );

    /// <summary>
    /// A rect is x, y, width, height, so reading at 2 gives its extent. Too few numbers throw,
    /// which makes the file a fault.
    /// </summary>
    private static Vector2 Pair(JsonElement numbers, int at = 0) =>
        new(numbers[at].GetSingle(), numbers[at + 1].GetSingle());
}
