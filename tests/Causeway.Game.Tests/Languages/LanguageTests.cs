/*
 * Checks the shipped translations and the handling of languages and cultures. The largest test
 * walks a ScreenTour per language and collects layout and translation faults with FaultOf, which
 * uses PlateOf to find the surface behind a text. Others feed a damaged translation to the content
 * check, compare terms spelled out in the source with the English keys, and play the same session
 * under several cultures through PlayIn. The last follows the choice of language through the menu
 * and a restart.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Causeway.Engine.Graphics;
using Causeway.Engine.Localisation;
using Causeway.Engine.Maths;
using Causeway.Engine.Storage;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Popups;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Meta.Settings;
using Causeway.Game.Tests.Services;

namespace Causeway.Game.Tests.Languages;

public sealed partial class LanguageTests
{
    /// <summary>
    /// The languages come from the names of the shipped text files, so a new file is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Codes =>
        [.. ShippedContent.Folder.List("text").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_of_every_screen_is_translated_and_fits(string language)
    {
        // The panel of test mode is for developers, and is in English only.
        var (faults, popups) = (new Dictionary<string, string>(), new HashSet<Type> { typeof(CheatsPopup) });

        // The tour calls Look at each stop; both collections are complete only once Walk returns,
        // so the assertions must come after it.
        new ScreenTour(language, Look).Walk();

        Assert.True(faults.Count == 0, string.Join('\n', faults.Select(fault => $"{fault.Value}: {fault.Key}")));
        // Each concrete popup class must have been met on the tour. Adding a popup without a stop
        // in ScreenTour that opens it makes this fail.
        Assert.Empty(
            typeof(Popup)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Popup)) && !type.IsAbstract)
                .Except(popups)
        );

        void Look(TestGame game, string stop)
        {
            Assert.Equal(language, game.App.Localization.CurrentLanguageCode);
            Assert.NotEmpty(game.Texts());
            popups.UnionWith(game.All<Popup>().Select(popup => popup.GetType()));
            foreach (var text in game.All<Text>().Where(text => text is { Opacity: > 0, Value: not "" }))
            {
                // Russian and Arabic do not use Latin letters, so a Latin word there betrays an
                // untranslated text. In the other languages that sign means nothing.
                if (FaultOf(text, hasOwnScript: language is "ru" or "ar") is { } fault)
                    faults.TryAdd($"\"{text.Value}\" {fault}", stop);
            }
        }
    }

    [Theory]
    [InlineData("ru", null, "text/ru.json: toast.unreal: is missing")]
    [InlineData("es", "Gana en {1}.", "text/es.json: toast.unreal: has the placeholders [1] where English has [0]")]
    [InlineData("ar", "塔 {0}", "text/ar.json: toast.unreal: no font has '塔' (U+5854)")]
    public void The_content_check_refuses_a_faulty_translation(string language, string? text, string fault)
    {
        var files = new EditedContent().With(
            $"text/{language}.json",
            terms =>
            {
                // The term is removed in every case and put back only if the row gives a text, so
                // null stands for a missing translation.
                terms.AsObject().Remove("toast.unreal");
                if (text is not null)
                    terms["toast.unreal"] = text;
            }
        );

        // Exactly one fault is allowed: the edit must be reported and must not set off others.
        Assert.Equal(fault, Assert.Single(Assert.Throws<ContentException>(files.Load).Faults).ToString());
    }

    // Terms that are put together from ids are looked up by the content check, or are met on the tour.
    [Fact]
    public void Every_term_that_the_code_spells_out_has_a_text()
    {
        var source = Path.Join(ShippedContent.Folder.Root, "..", "src", "Causeway.Game");
        var spelled = Directory
            .EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => TermLiteral().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();

        // Guards the next check, which would pass with an empty set if the path or the pattern
        // stopped finding anything.
        Assert.Contains("exit.question", spelled);
        Assert.Empty(spelled.Except(TextCheck.EnglishKeys(ShippedContent.Folder)));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    [InlineData("ar-SA")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]
    public void Numbers_are_read_shown_and_saved_alike_in_every_culture(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        // Makes sure the culture really writes numbers differently, by its decimal or its minus
        // sign; otherwise the comparison below would prove nothing.
        Assert.NotEqual("-1.5", (-1.5).ToString(culture));

        Assert.Equal(PlayIn(CultureInfo.InvariantCulture), PlayIn(culture));
    }

    [Fact]
    public void The_first_language_is_the_systems_and_the_chosen_one_turns_the_menu_round_and_is_kept()
    {
        using var game = TestGame.InMenu(new HeadlessSetup { SystemLanguage = "es-MX" });
        Assert.Contains("Campaña", game.Texts());
        // The tab is found by name, not by its words, because its position is compared after the
        // words have changed.
        var tab = game.All<Element>().Single(element => element.Name == "menu.settings");
        var place = game.PointOf(tab);

        game.Tap(tab);
        game.Tap("settings.language");
        game.Tap("ar");
        game.Run(1);

        // The layout is mirrored: a tab at x from the left edge must end up at the width minus x.
        Assert.Equal(Screen.Layout.Width - place.X, game.PointOf(tab).X, tolerance: 1);
        using var again = game.Restart();
        Assert.Contains("الحملة", again.Texts());
    }

    private static string? FaultOf(Text text, bool hasOwnScript)
    {
        var box = text.ScreenBounds;
        var scrolls = text.FindAbove<ScrollView>() is not null;
        // Credits and the list of languages may hold Latin names in any language, so they are
        // spared the check for untranslated words, but not the checks of size.
        var namesOthersWork = text.FindAbove<AuthorsMenu>() is not null || text.FindAbove<LanguageMenu>() is not null;

        if (text.Overflows)
            return "is too long for its box";
        // Content of a scroll view may lie beyond the screen until it is scrolled to, so only
        // texts outside one are held to the screen's edges.
        if (!scrolls && !Holds(Screen.Layout, box))
            return "leaves the screen";
        if (PlateOf(text) is { } plate && !Holds(plate.ScreenBounds, box))
            return "leaves its plate";
        if (hasOwnScript && !namesOthersWork && LatinWord().IsMatch(text.Value))
            return "is not translated";
        return null;

        // The inner box is held if cutting it to the outer one costs less than 2 units of size,
        // which leaves room for rounding.
        static bool Holds(Rect outer, Rect inner) => Vector2.Distance(outer.Intersect(inner).Size, inner.Size) < 2;
    }

    /// <summary>The panel, card or button that an element is meant to lie on, if any.</summary>
    private static Image? PlateOf(Element element) =>
        element switch
        {
            Image { Sprite.Name: not null } plate => plate,
            { IsFloating: false, Parent: Element parent and not ScrollView } => PlateOf(parent),
            _ => null,
        };

    /// <summary>Loads the content, buys, fights and wins; gives every text that was shown, and the files written.</summary>
    private static List<string> PlayIn(CultureInfo culture)
    {
        // The culture is set before the content is loaded, so that reading numbers is tested along
        // with showing and saving them.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        using var game = TestGame.InMenu(new HeadlessSetup { Content = new FixtureContent().Load() }, level: 12);
        var seen = new List<string>();
        game.Tap("menu.settings");
        game.Tap("settings.sign_in");
        game.Tap("profile.create");
        foreach (var tab in new[] { "menu.lab", "menu.wiki", "menu.shop" })
            Read(tab);
        game.Buy(game.Content.Shop.Iaps[0].Id);

        game.EnterLevel(FixtureContent.LevelId).Tap(game.Tiles[0]);
        // The order matters: build, upgrade, start the wave, pause, continue. Each tap needs the
        // control that the one before it brought up.
        foreach (var control in new[] { "gun_1", "gun_2", "hud.start", "menu", "battle.continue" })
            Read(control);
        game.Battle.SetBattleState(BattleState.BattleWin);
        game.Run(8);

        return
        [
            .. seen,
            .. game.Texts(),
            game.Setup.Data.ReadText("save.json"),
            .. game.Setup.Cloud.List("").Select(file => game.Setup.Cloud.ReadText(file)),
        ];

        // Keeps the texts after each tap, since the screen that shows them may be gone by the end.
        void Read(string control)
        {
            game.Tap(control);
            game.Run(0.5f);
            seen.AddRange(game.Texts());
        }
    }

    /// <summary>A string shaped like "pause.title" that is neither a control's name nor a file's.</summary>
    [GeneratedRegex("""(?<!Named\(|Name = )"([a-z_]+(\.[a-z0-9_]{2,})+)(?<!\.json)"(?!")""")]
    private static partial Regex TermLiteral();

    /// <summary>Three Latin letters or more, other than the game's name and the parts of a file's name or path.</summary>
    [GeneratedRegex(@"(?<![./\\])\b(?!Causeway)[A-Za-z]{3,}\b(?!\.[A-Za-z]|[/\\]|:(?!\s))")]
    private static partial Regex LatinWord();
}
