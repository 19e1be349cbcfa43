/*
 * Lists a button for each language that the localization knows and, on a click, switches to that
 * language and loads the main menu again. LanguageButton makes each button and ties its click to
 * ChangeLanguages. The current language is marked while the buttons are made, not later.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Settings;

/// <summary>Offers every language under its own name, and reloads the menu in the one chosen.</summary>
public sealed class LanguageMenu : Popup
{
    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    public void Show() => OpenTween();

    protected override Element Layout() =>
        Dialog("settings.language", 640, Column([.. App.Localization.Languages.Select(LanguageButton)]).Spaced(16));

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    private ButtonCustom LanguageButton(Language language)
    {
        var button = QuietButton(default).Named(language.Code);
        button.Text!.Value = language.Name;
        if (language.Code == App.Localization.CurrentLanguageCode)
            (button.NormalBackground, button.Text.Color) = ("ui/button_selected", Theme.Cyan);
        button.Clicked += () => ChangeLanguages(language);
        return button;
    }

    /// <summary>Reports both languages under the names the list shows them by.</summary>
    private void ChangeLanguages(Language language)
    {
        var localization = App.Localization;
        // Looked up before the code changes, or the report would give the new language twice.
        // First throws if no listed language has the current code.
        var current = localization.Languages.First(known => known.Code == localization.CurrentLanguageCode);
        _analyticsManager.LanguageClick(current.Name, language.Name);
        localization.CurrentLanguageCode = language.Code;
        // The new code is set before this, so the menu loads in the new language.
        _sceneSwitcher.LoadMainMenu(Close);
    }
}
