/*
 * Shows the two sound switches and ties them to AudioManager: changes go to its setters, and the
 * first frame fills the switches from its stored values.
 */
namespace Causeway.Game.Core.Audio;

/// <summary>The two sound switches, each in a row with its name.</summary>
public sealed class AudioTogglesContloller : View
{
    [Inject]
    private readonly AudioManager _audioManager = null!;

    private ToggleSwitch _effects = null!;
    private ToggleSwitch _music = null!;

    protected override Element Layout() =>
        Column(
                SwitchRow("sound", "audio.effects", _effects = Switch().Named("effects")),
                SwitchRow("music", "audio.music", _music = Switch().Named("music"))
            )
            .Fill();

    protected override void OnCreate()
    {
        // Layout must have run by now, since it assigns both switches.
        _effects.ValueChanged += _audioManager.SetEffectsVca;
        _music.ValueChanged += _audioManager.SetMusicVca;
    }

    /// <summary>
    /// Both stored values are read before either switch is set, so a handler set off by the first
    /// cannot alter the second.
    /// </summary>
    protected override void OnFirstFrame() =>
        (_effects.IsOn, _music.IsOn) = (_audioManager.IsEffectsOn, _audioManager.IsMusicOn);

    private static Row SwitchRow(string icon, Term name, ToggleSwitch toggle) =>
        Row(Icon(icon, 44).Tinted(Theme.Muted), Heading(name, Theme.BodySize).Aligned(Anchor.Left).Flexible(), toggle);
}
