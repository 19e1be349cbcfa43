using System.Text.Json;

namespace Causeway.Game.Core.Content;

/// <summary>A file of the content and a path inside it, such as <c>updates[2].minLevel</c>; empty for the whole file.</summary>
public readonly record struct ContentPlace(string File, string Path = "")
{
    /// <summary>The place of a field, named as in the code or as in the file.</summary>
    public ContentPlace Field(string name) =>
        name.Length == 0 ? this : this with { Path = Path.Length == 0 ? Spell(name) : $"{Path}.{Spell(name)}" };

    public ContentPlace Item(int index) => this with { Path = $"{Path}[{index}]" };

    public override string ToString() => Path.Length == 0 ? File : $"{File}: {Path}";

    /// <summary>How files spell a name of the code.</summary>
    internal static string Spell(string name) => JsonNamingPolicy.CamelCase.ConvertName(name);

    /// <summary>The other place is this one, or lies inside it.</summary>
    internal bool Holds(ContentPlace other) =>
        File == other.File
        && other.Path.StartsWith(Path, StringComparison.Ordinal)
        && (Path.Length == 0 || other.Path.Length == Path.Length || other.Path[Path.Length] is '.' or '[');
}
