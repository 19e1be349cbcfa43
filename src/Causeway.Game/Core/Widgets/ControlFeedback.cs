using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Core.Widgets;

/// <summary>What the game's three controls do alike: obey the tutorial's lock, give under a press, and sound.</summary>
internal sealed class ControlFeedback(ControlFace face) : Component
{
    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    private bool _isPressed;

    public PressAnimation? Animation { get; set; } = new();

    public bool IsIgnoreTutorial { get; set; }

    /// <summary>A popup lies over the tutorial's pointer, so its controls are never locked: there would be no way out.</summary>
    public bool IsLocked =>
        _tutorialManager.IsLockByTutorial(Node, IsIgnoreTutorial) && Node.FindAbove<Popup>() is null;

    public void Press()
    {
        if (IsLocked)
            return;

        _isPressed = true;
        Animation?.Press(face);
    }

    /// <summary>Springs back from any press that was shown, even if the control has been locked or closed since.</summary>
    public void Release()
    {
        if (_isPressed)
            Animation?.Release(face);
        _isPressed = false;
    }

    public void Play(Clip clip) => _audioManager.PlayOneShotUi(clip);

    protected override void OnDisable()
    {
        _isPressed = false;
        Animation?.Reset(face);
    }
}
