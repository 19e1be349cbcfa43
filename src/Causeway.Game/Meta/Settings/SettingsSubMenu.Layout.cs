/*
 * Builds the settings tab: sound and general settings in one column, the profile beside them, and
 * the version and player id below. Section gives each block the same titled panel, and Link makes
 * the wide buttons that lead on to something else. Fixed captions are set here, while the texts
 * that depend on the login or the device stay empty until the tab is enabled.
 */
using Causeway.Game.Core.Audio;

namespace Causeway.Game.Meta.Settings;

public sealed partial class SettingsSubMenu
{
    private ButtonCustom _social = null!;
    private ButtonCustom _achievements = null!;
    private ButtonCustom _leaderboards = null!;
    private ButtonCustom _language = null!;
    private ButtonCustom _authors = null!;
    private Image _socialImage = null!;
    private Text _nicknameText = null!;
    private Text _profileNote = null!;
    private Text _playerIdText = null!;
    private Text _appVerText = null!;

    /// <summary>
    /// The row stretches its two columns to one height. Within the first only the sound section is
    /// flexible, so it takes the spare height and the general section keeps its own.
    /// </summary>
    protected override Element Layout() =>
        Column(
                new Row { StretchesChildren = true }
                    .With(Column(Sound().Flexible(), General()).Spaced(28).Flexible(), Profile().Flexible())
                    .Spaced(40),
                About()
            )
            .Spaced(28)
            .Fill();

    private static Element Sound() => Section("settings.sound", new AudioTogglesContloller());

    private Element General() =>
        Section(
            "settings.general",
            _language = Link("language", "settings.language"),
            _authors = Link("credits", "settings.credits")
        );

    private Element About() =>
        Section(
            "settings.about",
            Column(
                    _appVerText = Label(size: 26).Tinted(Theme.Ink).Aligned(Anchor.Left),
                    _playerIdText = Label().Aligned(Anchor.Left)
                )
                .Spaced(8)
        );

    /// <summary>
    /// Holds the controls for both states of the login; ShowProfile decides which of them are
    /// visible.
    /// </summary>
    private Element Profile() =>
        Section(
            "settings.profile",
            Group(new Image("ui/round_button").Sized(150, 150), _socialImage = Icon("profile", 88)),
            _nicknameText = Heading(),
            _profileNote = Paragraph(size: 26).Tinted(Theme.Muted),
            _social = MainButton("settings.sign_in"),
            _achievements = Link("trophy", "menu.achievements"),
            _leaderboards = Link("leaderboard", "settings.leaderboards")
        );

    private static Element Section(Term title, params ReadOnlySpan<Behaviour> rows) =>
        Shadowed(Panel(Column([Overline(title), .. rows]).Fill()).Padded(new Insets(36, 28, 36, 32)).Fill());

    /// <summary>
    /// The caption is flexible, which pushes the last icon to the far end. The button is named
    /// after the caption's key and not its translated text, so the name is the same in every
    /// language.
    /// </summary>
    private static ButtonCustom Link(string icon, Term caption) =>
        new ButtonCustom(
            "ui/button_quiet",
            Row(
                    Icon(icon, 44),
                    Heading(caption, Theme.BodySize).Aligned(Anchor.Left).Flexible(),
                    Icon("right", 32).Tinted(Theme.Muted)
                )
                .Fill(new Insets(28, 0))
        )
        {
            Press = PressAnimation.Gentle(),
            Name = caption.Key,
        }.Sized(0, Theme.ButtonHeight);
}
