namespace Causeway.Game.Core.Content;

/// <summary>Takes the faults of one record. A field is named as in the code; none stands for the record itself.</summary>
public sealed class ContentCheck
{
    private readonly ContentReader _reader;
    private readonly ContentPlace _place;

    internal ContentCheck(ContentReader reader, ContentPlace place) => (_reader, _place) = (reader, place);

    public Atlases Atlases => _reader.Atlases;

    /// <summary>The check of a field of the record.</summary>
    public ContentCheck At(string field) => new(_reader, _place.Field(field));

    /// <summary>The check of one item of a list of the record.</summary>
    public ContentCheck At(string field, int index) => new(_reader, _place.Field(field).Item(index));

    public void Fault(string field, string message) => _reader.Report(_place.Field(field), message);

    /// <returns>The condition, so that checks that depend on it can be left out.</returns>
    public bool That(bool condition, string field, string message)
    {
        if (!condition)
            Fault(field, message);
        return condition;
    }

    public bool Sprite(string name, string field = "") =>
        That(Atlases.Find(name) is not null, field, $"there is no sprite \"{name}\"");

    /// <summary>The sprites <c>name/0</c> and on exist.</summary>
    public bool Frames(string name, string field = "") =>
        That(Atlases.FindFrames(name) is not null, field, $"there is no animation \"{name}\"");

    public bool Clip(Clip clip, string field = "") =>
        That(!clip.IsSet || _reader.Folder.Exists(clip.Path), field, $"there is no sound \"{clip.Name}\"");

    public bool Term(Term term, string field = "") =>
        That(term.IsEmpty || _reader.Terms.Contains(term.Key), field, $"there is no English text for \"{term}\"");

    /// <summary>Keeps a check that needs other files for the end. It runs only if every file could be read.</summary>
    public void Across(Action<GameContent> check) => _reader.CheckLast(check);
}
