using System.Globalization;
using Causeway.Engine.Storage;
using Serilog;

namespace Causeway.Engine.Localisation;

/// <summary>Turns terms into the words of the player's language, which it keeps in the save file.</summary>
public sealed class Localization
{
    public const string SaveKey = "LANGUAGE";

    private readonly SaveFile _save;
    private readonly ILogger _log;
    private readonly List<TextTable> _tables;
    private readonly TextTable _english;
    private readonly HashSet<Term> _reported = [];
    private TextTable _current;

    /// <param name="systemLanguageCode">Such as "ru", "ru-RU" or "ru_RU.UTF-8"; used until the player chooses.</param>
    public Localization(IFolder content, SaveFile save, string systemLanguageCode, ILogger log)
    {
        _save = save;
        _log = log;
        _tables = TextTable.LoadAll(content);
        _english = _tables[0];
        Languages = [.. _tables.Select(table => new Language(table.Code, table.Find(TextTable.NameKey) ?? table.Code))];

        save.TryGet<string>(SaveKey, out var chosen);
        _current = Table(chosen) ?? Table(systemLanguageCode.Split('-', '_', '.')[0].ToLowerInvariant()) ?? _english;
    }

    /// <summary>English first, then the others by code.</summary>
    public IReadOnlyList<Language> Languages { get; }

    public string CurrentLanguageCode
    {
        get => _current.Code;
        set
        {
            var table =
                Table(value) ?? throw new ArgumentException($"There is no language \"{value}\".", nameof(value));
            _save.Set(SaveKey, value);
            if (table == _current)
                return;
            _current = table;
            Version++;
        }
    }

    public bool IsRightToLeft => _current.Code is "ar" or "fa";

    /// <summary>Grows whenever the language changes, so that a label can tell that its words are stale.</summary>
    public int Version { get; private set; }

    /// <summary>The term's text in the current language, else in English, else its key.</summary>
    public string this[Term term]
    {
        get
        {
            if (term.IsEmpty)
                return "";
            if (Find(term) is { } text)
                return text;
            if (_reported.Add(term))
                _log.Error("There is no text for the term {Term}", term.Key);
            return term.Key;
        }
    }

    public bool Has(Term term) => !term.IsEmpty && Find(term) is not null;

    /// <summary>The term's text with {0}, {1} and so on filled in. Numbers read the same in every language.</summary>
    public string Format(Term term, params object[] arguments)
    {
        var text = this[term];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            if (_reported.Add(term))
                _log.Error("The text of {Term} cannot be filled with {Count} values", term.Key, arguments.Length);
            return text;
        }
    }

    private string? Find(Term term) => _current.Find(term.Key) ?? _english.Find(term.Key);

    private TextTable? Table(string? code) => _tables.Find(table => table.Code == code);
}
