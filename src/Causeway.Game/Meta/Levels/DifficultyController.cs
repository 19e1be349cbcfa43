/*
 * Lets the player choose among four difficulties held in one toggle group. Each toggle carries a
 * DifficultyToggle, which hands its difficulty to PlayerManager when it goes on. SetToggle works
 * the other way: it reads a level's stats, decides whether Unreal is shown and usable, then
 * switches on the toggle of the player's current difficulty. The toggles come into being in
 * Layout, so SetToggle and OnCreate need it to have run.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Levels;

/// <summary>The four difficulties. Unreal shows once the level is won, and can be had once it is won on Hard.</summary>
public sealed class DifficultyController : View
{
    private const float CoefBloopMax = 1.1f;
    private const float TimeBloopMax = 0.14f;
    private const float TimeBloopMin = 0.1f;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    private readonly ToggleGroup _group = new();
    private ToggleSwitch _easyToggle = null!;
    private ToggleSwitch _normalToggle = null!;
    private ToggleSwitch _hardToggle = null!;
    private ToggleSwitch _unrealToggle = null!;
    private Tween _effect;

    /// <param name="level">None for a locked level.</param>
    public void SetToggle(EnemyLevelDatabaseSettings? level)
    {
        // No level means zeroed stats, which both hides Unreal and keeps it closed.
        var stats = level is null ? default : _playerManager.LoadLevel(level.HashCode);
        _unrealToggle.Active = stats.Scores > 0;
        _unrealToggle.SetActive(stats.LivesHard > 0);
        // A difficulty carried over from another level may not be open on this one. Hard replaces
        // Unreal before the Pick below reads the player's difficulty, or the closed toggle would
        // be switched on.
        if (!_unrealToggle.IsActiveCustom && _playerManager.Difficulty == Difficulty.Unreal)
            _playerManager.OnDifficultyChanged(Difficulty.Hard);

        _playerManager.Difficulty.Pick(_easyToggle, _normalToggle, _hardToggle, _unrealToggle).IsOn = true;
    }

    protected override Element Layout() =>
        Shadowed(
                Panel(
                        Column(
                                Overline("levels.difficulty"),
                                Row(_easyToggle = Option(Difficulty.Easy), _normalToggle = Option(Difficulty.Normal))
                                    .Spaced(16),
                                Row(_hardToggle = Option(Difficulty.Hard), _unrealToggle = Option(Difficulty.Unreal))
                                    .Spaced(16)
                            )
                            .Spaced(16)
                            .Aligned(Anchor.Center)
                            .Fill(new Insets(6, 0))
                    )
                    .Fill()
            )
            .Fill();

    protected override void OnCreate()
    {
        _playerManager.LoadDifficulty();
        _unrealToggle.onClickDeselect += PointToHard;
    }

    protected override void OnDisable()
    {
        // A pulse cut short can leave the toggle enlarged, so its scale is put back by hand.
        _effect.Kill();
        _hardToggle.Scale = Vector2.One;
    }

    private ToggleSwitch Option(Difficulty difficulty) =>
        Choice(DifficultyToggle.NameOf(difficulty), _group)
            .With(new DifficultyToggle(difficulty))
            .Sized(0, 80)
            .Flexible();

    private void PointToHard()
    {
        _popupManager.ShowErrorLogUnrealWarning();
        // Repeated clicks would otherwise leave several pulses driving the scale of the same
        // toggle.
        _effect.Kill();
        _effect = Animate().Pulse(_hardToggle, CoefBloopMax, TimeBloopMax, TimeBloopMin);
    }
}
