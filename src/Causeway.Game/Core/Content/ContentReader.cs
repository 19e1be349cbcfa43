using System.Text.Json;
using Causeway.Engine.Storage;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Core.Content;

/// <summary>Reads the JSON files of the content into records, strictly, noting every fault instead of stopping at one.</summary>
/// <remarks>
/// <para>
/// A record's fields are its constructor's parameters and its public settable properties, bar <c>[JsonIgnore]</c>, in camel case.
/// A <c>required</c> property, or a parameter without a default, must be there. A record with a constructor may also be
/// an array of its arguments, which is how vectors and tuples are written. A record marked with
/// <c>[JsonPolymorphic]</c> and <c>[JsonDerivedType]</c> picks its class by the field named there.
/// </para>
/// <para>
/// A text in place of an <see cref="IIdentified"/> record refers to one in the same file or in a file read earlier.
/// Terms, clips and sprites must exist. Further rules are attributes (<see cref="LimitAttribute"/>,
/// <see cref="NotEmptyAttribute"/>) or code (<see cref="IChecked"/>).
/// </para>
/// </remarks>
public sealed partial class ContentReader
{
    private readonly List<ContentFault> _faults = [];
    private readonly List<Action<GameContent>> _lastChecks = [];
    private readonly Dictionary<(Type Family, int HashCode), Definition> _definitions = [];

    // Places that are left without a value. No code of a record runs while it has such a gap.
    private readonly List<ContentPlace> _gaps = [];

    // Of the file being read.
    private readonly List<(object Record, ContentPlace Place)> _records = [];
    private readonly List<Reference> _references = [];

    public ContentReader(IFolder folder)
    {
        Folder = folder;
        Atlases = new Atlases(folder);
        Terms = TextCheck.EnglishKeys(folder);
        foreach (var (file, problem) in Atlases.Faults)
            Report(new ContentPlace(file), problem);
    }

    public IFolder Folder { get; }
    public Atlases Atlases { get; }
    public IReadOnlyList<ContentFault> Faults => _faults;

    internal IReadOnlySet<string> Terms { get; }

    /// <summary>Reads one file. After a fault the result may be null or have gaps: keep it, but do not look into it.</summary>
    public T Read<T>(string file)
        where T : class => Read<T>(file, id: null);

    /// <summary>Reads every JSON file of a folder. Each record's <c>Id</c> is the name of its file.</summary>
    public IReadOnlyList<T> ReadEach<T>(string folder)
        where T : class, IIdentified =>
        [
            .. Folder
                .List(folder)
                .Where(file => file.EndsWith(".json", StringComparison.Ordinal))
                .Select(file => Read<T>(file, Path.GetFileNameWithoutExtension(file))),
        ];

    internal void Report(ContentPlace place, string message) => _faults.Add(new ContentFault(place, message));

    internal void CheckLast(Action<GameContent> check) => _lastChecks.Add(check);

    internal void RunLastChecks(GameContent content)
    {
        for (var i = 0; _gaps.Count == 0 && i < _lastChecks.Count; i++)
            _lastChecks[i](content);
    }

    private T Read<T>(string file, string? id)
        where T : class
    {
        var place = new ContentPlace(file);
        T? result = null;
        if (Parse(place) is { } json)
            result = (T?)(id is null ? ReadValue(json, typeof(T), place) : ReadRecord(json, typeof(T), place, id));

        Link();
        var whole = _records.Where(entry => IsWhole(entry.Place)).ToList();
        _records.Clear();
        foreach (var (record, _) in whole)
            (record as IDerived)?.Derive();
        foreach (var (record, at) in whole)
            (record as IChecked)?.Check(new ContentCheck(this, at));
        return result!;
    }

    private JsonElement? Parse(ContentPlace place)
    {
        try
        {
            if (Folder.Exists(place.File))
                return JsonElement.Parse(Folder.ReadText(place.File));
            Gap(place, "is missing");
        }
        catch (JsonException error)
        {
            Gap(place, $"is not valid JSON at line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}");
        }
        catch (IOException error)
        {
            Gap(place, $"cannot be read: {error.Message}");
        }
        return null;
    }

    private object? Gap(ContentPlace place, string message)
    {
        Report(place, message);
        _gaps.Add(place);
        return null;
    }

    private bool IsWhole(ContentPlace place) => !_gaps.Exists(place.Holds);

    // Ids are told apart by their hash codes, because those are all that a save file keeps.
    private void Define(IIdentified record, string id, ContentPlace place)
    {
        var key = (FamilyOf(record.GetType()), StringHash.Of(id));
        if (_definitions.TryAdd(key, new Definition(id, record, place)))
            return;

        var first = _definitions[key];
        var clash = first.Id == id ? "is also the id" : $"has the same hash code as \"{first.Id}\"";
        Report(place, $"\"{id}\" {clash} at {first.Place}");
    }

    private Definition? Find(Reference reference)
    {
        var key = (FamilyOf(reference.Type), StringHash.Of(reference.Id));
        var found = _definitions.GetValueOrDefault(key);
        if (found?.Id == reference.Id && reference.Type.IsInstanceOfType(found.Record))
            return found;

        // A file that could not be read at all may well hold the id, and has been reported already.
        if (_gaps.Exists(gap => gap.Path.Length == 0))
            _gaps.Add(reference.Place);
        else
            Gap(reference.Place, $"there is no {reference.Type.Name} with the id \"{reference.Id}\"");
        return null;
    }

    private void Link()
    {
        var links = new List<(ContentPlace From, ContentPlace To)>();
        foreach (var reference in _references)
        {
            if (Find(reference) is not { } definition)
                continue;
            reference.Assign(definition.Record);
            links.Add((reference.Place, definition.Place));
        }
        _references.Clear();

        // What names a record with a gap has a gap itself.
        while (links.FindIndex(link => !IsWhole(link.To)) is var index and >= 0)
        {
            _gaps.Add(links[index].From);
            links.RemoveAt(index);
        }
    }

    private static Type FamilyOf(Type type) =>
        type.BaseType is { } parent && parent.IsAssignableTo(typeof(IIdentified)) ? FamilyOf(parent) : type;

    private sealed record Definition(string Id, IIdentified Record, ContentPlace Place);

    private sealed record Reference(Type Type, string Id, ContentPlace Place, Action<object> Assign);
}
