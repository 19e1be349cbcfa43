/*
 * Checks how Localization picks a language, keeps the player's choice and falls back when a text
 * is missing, and what TextCheck.Run reports about faulty files. The constructor writes three
 * small text files into memory, of which the Russian one has no "speed". Open builds a new
 * Localization over the same save file, so calling it twice in one test stands for two runs of the
 * game.
 */
using System.Globalization;
using Causeway.Engine.Localisation;
using Causeway.Engine.Storage;
using Causeway.Engine.Typography;
using Causeway.Headless;

namespace Causeway.Engine.Tests.Localisation;

public sealed class LocalizationTests
{
    private readonly MemoryFolder _content = new();
    private readonly MemoryLog _log = new();
    private readonly SaveFile _save;

    public LocalizationTests()
    {
        _save = new SaveFile(new MemoryFolder(), _log);
        _content.WriteText("text/en.json", """{"language.name":"English","yes":"Yes","speed":"Speed {0}"}""");
        _content.WriteText("text/ru.json", """{"language.name":"Русский","yes":"Да"}""");
        _content.WriteText("text/ar.json", """{"language.name":"العربية","yes":"نعم","speed":"السرعة {0}"}""");
    }

    [Theory]
    [InlineData("ru-RU", "Да")]
    [InlineData("ru_RU.UTF-8", "Да")]
    [InlineData("de", "Yes")]
    [InlineData("", "Yes")]
    public void The_first_language_is_the_systems_or_English(string system, string yes) =>
        Assert.Equal(yes, Open(system)["yes"]);

    [Fact]
    public void The_players_choice_outlasts_the_run_and_the_systems_language()
    {
        var texts = Open("ru");
        // English leads and ar comes before ru, though ru.json was written first.
        Assert.Equal([new("en", "English"), new("ar", "العربية"), new Language("ru", "Русский")], texts.Languages);

        texts.CurrentLanguageCode = "ar";
        texts.CurrentLanguageCode = "ar";

        // The second assignment repeats the current code and does not count as a change, so
        // Version is 1 and not 2.
        Assert.Equal((1, true), (texts.Version, texts.IsRightToLeft));
        Assert.Equal("نعم", Open("ru")["yes"]);
        // No language has the code "gone", so the saved choice is passed over and the system's ru
        // applies again.
        _save.Set(Localization.SaveKey, "gone");
        Assert.Equal("ru", Open("ru").CurrentLanguageCode);
    }

    [Fact]
    public void A_missing_text_falls_back_to_English_and_then_to_its_key()
    {
        var texts = Open("ru");
        // With this culture 1.5 would come out as "1,5" if Format followed the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        Assert.Equal("Speed 1.5", texts.Format("speed", 1.5f));
        Assert.Equal("", texts[default]);
        Assert.Empty(_log.Problems);

        Assert.False(texts.Has("nope"));
        Assert.Equal(["nope", "nope", "Speed {0}"], [texts["nope"], texts["nope"], texts.Format("speed")]);
        Assert.Equal(2, _log.Problems.Count);
    }

    [Fact]
    public void The_check_names_every_fault_with_its_file_and_key()
    {
        _content.WriteText("text/es.json", """{"language.name":"Español","yes":"Sí {","speed":"{1} 塔","old":"x"}""");
        _content.WriteText("text/ru.json", """{"language.name":"Русский","yes":"Да","yes":"Ага","count":3}""");
        _content.WriteText("text/ar.json", """{"a":""");

        var faults = TextCheck.Run(_content, new Typesetter(ShippedContent.Folder), ["yes", "tower"]);

        // The order counts too: English first, then the other files by name. The cut-off ar.json
        // gives one fault with an empty key and no missing terms. The caller asks for "tower",
        // which even English lacks, while ru.json owes "speed" because English has it.
        Assert.Equal(
            [
                (TextFaultKind.MissingTerm, "text/en.json", "tower"),
                (TextFaultKind.BadFile, "text/ar.json", ""),
                (TextFaultKind.MissingTerm, "text/es.json", "tower"),
                (TextFaultKind.WrongPlaceholders, "text/es.json", "yes"),
                (TextFaultKind.WrongPlaceholders, "text/es.json", "speed"),
                (TextFaultKind.MissingGlyph, "text/es.json", "speed"),
                (TextFaultKind.UnknownTerm, "text/es.json", "old"),
                (TextFaultKind.DuplicateTerm, "text/ru.json", "yes"),
                (TextFaultKind.BadFile, "text/ru.json", "count"),
                (TextFaultKind.MissingTerm, "text/ru.json", "tower"),
                (TextFaultKind.MissingTerm, "text/ru.json", "speed"),
            ],
            faults.Select(fault => (fault.Kind, fault.File, fault.Key))
        );
    }

    private Localization Open(string system) => new(_content, _save, system, _log);
}
