/*
 * Lays edited files in memory over the shipped content and serves both as one folder. Reads go
 * through a lookup that prefers the edited copy, and loading passes this object itself as the
 * folder. Edits return the same instance, so calls chain and change it in place. The folder's own
 * writing methods throw, which leaves the chained edits as the way to change a file.
 */
using System.Text.Json.Nodes;
using Causeway.Engine.Storage;
using Causeway.Game.Core.Content;

namespace Causeway.Headless;

/// <summary>The shipped content, with some files written over it in memory.</summary>
public sealed class EditedContent : IFolder
{
    private readonly MemoryFolder _edits = new();

    public EditedContent With(string path, string text)
    {
        _edits.WriteText(path, text);
        return this;
    }

    public EditedContent With(string path, ReadOnlySpan<byte> bytes)
    {
        _edits.Write(path, bytes);
        return this;
    }

    /// <summary>
    /// Parses the file as it stands now, earlier edits included, so successive edits to one path
    /// add up.
    /// </summary>
    public EditedContent With(string path, Action<JsonNode> edit)
    {
        var json = JsonNode.Parse(this.ReadText(path))!;
        edit(json);
        return With(path, json.ToJsonString());
    }

    /// <summary>Gives a term the same text in every language.</summary>
    public EditedContent WithTerm(string key, string text)
    {
        // The list is built in full before the loop, so writing edits inside it is harmless.
        foreach (var file in List("text"))
            With(file, terms => terms[key] = text);
        return this;
    }

    public GameContent Load() => GameContent.Load(this);

    public bool Exists(string path) => Holder(path).Exists(path);

    public long SizeOf(string path) => Holder(path).SizeOf(path);

    public byte[] Read(string path) => Holder(path).Read(path);

    public Stream OpenRead(string path) => Holder(path).OpenRead(path);

    public string Describe(string path) => Holder(path).Describe(path);

    /// <summary>
    /// A path held by both folders is listed once.
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
        [.. ShippedContent.Folder.List(folder).Union(_edits.List(folder)).Order(StringComparer.Ordinal)];

    public void Write(string path, ReadOnlySpan<byte> bytes, string? keepOldAs = null) =>
        throw new NotSupportedException();

    public void Append(string path, ReadOnlySpan<byte> bytes) => throw new NotSupportedException();

    public void Move(string from, string to) => throw new NotSupportedException();

    public void Delete(string path) => throw new NotSupportedException();

    /// <summary>
    /// An edit hides the whole shipped file; a path in neither folder is left to the shipped one to
    /// answer.
    /// </summary>
    private IFolder Holder(string path) => _edits.Exists(path) ? _edits : ShippedContent.Folder;
}
