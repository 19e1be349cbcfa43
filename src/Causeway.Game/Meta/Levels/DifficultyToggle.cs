using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Levels;

/// <summary>Makes a difficulty the player's when the toggle that it is attached to goes on.</summary>
public sealed class DifficultyToggle(Difficulty difficulty) : Component
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    public static Term NameOf(Difficulty difficulty) =>
        difficulty.Pick("difficulty.easy", "difficulty.normal", "difficulty.hard", "difficulty.unreal");

    public void OnToggle(bool isOn)
    {
        if (isOn)
            _playerManager.OnDifficultyChanged(difficulty);
    }

    protected override void OnCreate() => ((Toggle)Node).ValueChanged += OnToggle;
}
