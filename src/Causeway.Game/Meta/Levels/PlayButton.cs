/*
 * Holds the level to be played and starts it on a click. Set stores the level and dresses the
 * button as open or locked; Layout must have run first, since it creates the button. Play reads
 * the stored level only when clicked, checks the energy, then loads the level and moves the
 * tutorial on.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Meta.Levels;

/// <summary>Starts the chosen level, or offers a refill when there is no energy for it.</summary>
public sealed class PlayButton : View
{
    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    private readonly Text _text = Title("levels.play").Tinted(Theme.DarkInk);
    private readonly Image _ico = Icon("energy", 60).Tinted(Theme.DarkInk);

    // From below: the difficulty buttons sit above it.
    private readonly TutorPointActivator _tutorPointActivator = new(TutorialStepV2.ShowPlay_0)
    {
        ArrowSide = TutorArrowSide.Below,
    };
    private ButtonCustom _button = null!;
    private EnemyLevelDatabaseSettings? _level;

    public void Set(bool isActive, EnemyLevelDatabaseSettings? level)
    {
        _level = level;
        _button.SetActive(isActive);
        _text.Term = isActive ? "levels.play" : "levels.locked";
        // The energy icon is left out on a locked level, in a game without energy and until the
        // tutorial is complete.
        _ico.Active = isActive && _gameDatabase.IsEnergyExist && _tutorialManager.IsComplite();
    }

    public void ShowTutorPoint() => _tutorPointActivator.Show();

    protected override Element Layout()
    {
        _text.FontSize = 56;
        _button = new ButtonCustom("ui/button_main", Row(_text, _ico).Padded(new Insets(32, 0)))
        {
            Text = _text,
            ClosedBackground = "ui/button_closed",
            Press = PressAnimation.Gentle(),
            Name = "levels.play",
        };
        return _button.With(_tutorPointActivator).Fill();
    }

    protected override void OnCreate() => _button.Clicked += Play;

    private void Play()
    {
        // Without energy the method ends at the popup: no level is loaded and the tutorial stays
        // at its step, so the player can press again after a refill.
        if (!_playerManager.HasEnergy())
        {
            _popupManager.ShowResetEnergyPopup(showMoney: false);
            return;
        }
        _sceneSwitcher.LoadLevel(_level);
        _tutorialManager.NextStep(_tutorialManager.PlaySteps);
    }
}
