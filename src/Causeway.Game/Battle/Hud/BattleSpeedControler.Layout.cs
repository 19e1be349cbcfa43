/*
 * Builds the start button and the two speed toggles that the rest of the class drives. Layout
 * fills the fields that OnCreate subscribes to, so it has to run first. The row begins with the
 * start button alone, and StartWave swaps it for the toggles.
 */
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Battle.Hud;

public sealed partial class BattleSpeedControler
{
    private const float ToggleSize = 72;

    /// <summary>
    /// The icon shows what a click will do: pause while the game runs, play while it stands still.
    /// </summary>
    private static readonly SpriteRef PlaySprite = "icon/play";
    private static readonly SpriteRef PauseSprite = "icon/pause";

    private Element _invitation = null!;
    private ButtonCustom _startWave = null!;
    private ToggleSwitch _play = null!;
    private ToggleSwitch _acs = null!;
    private Image _playIco = null!;

    protected override Element Layout()
    {
        (_playIco, var fastIco) = (Icon("pause", 40), Icon("fast", 42));
        // On means running, which matches the pause icon here and the running speed that OnCreate
        // sets.
        _play = new ToggleSwitch("ui/button_quiet", "ui/button_selected", _playIco)
        {
            Caption = (_playIco, Theme.Ink, Theme.Cyan),
            IsOn = true,
            Name = "play",
        };
        // Starts off, in step with the normal speed that OnCreate picks.
        _acs = new ToggleSwitch("ui/button_main", "ui/button_quiet", fastIco)
        {
            Caption = (fastIco, Theme.DarkInk, Theme.Ink),
            Name = "fast",
        };

        _startWave = MainButton("hud.start", Icon("play", 40).Tinted(Theme.DarkInk))
            .Sized(WaveButton.Width, 104)
            .With(
                new TutorPointActivator(
                    TutorialStepV2.ShowStartWave_0,
                    TutorialStepV2.ShowStartWave_1,
                    TutorialStepV2.ShowStartWave_2
                )
            );
        _startWave.Text!.FontSize = 40;

        // The ripple shares a group with the start button, so hiding the group puts both away.
        return Row(
                _play.Sized(ToggleSize, ToggleSize).Hidden(),
                _acs.Sized(ToggleSize, ToggleSize).Hidden(),
                _invitation = Shadowed(Group(new Beckon(Theme.Amber), _startWave))
            )
            .Spaced(16);
    }
}
