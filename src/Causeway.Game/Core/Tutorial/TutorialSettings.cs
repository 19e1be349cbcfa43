using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Tutorial;

/// <summary>The tutorial's script: what each step says, holds still, and waits for.</summary>
public sealed class TutorialSettings : IChecked
{
    /// <summary>The steps that are saved on becoming current. A restart resumes at the last of them.</summary>
    public IReadOnlyList<TutorialStepV2> SaveSteps { get; init; } = [];
    public IReadOnlyList<TutorialLoadRules> SaveRules { get; init; } = [];
    public IReadOnlyList<TutorialMessage> Messages { get; init; } = [];
    public IReadOnlyList<TowerButtonTutorialRules> TowerButtonRules { get; init; } = [];

    /// <summary>Before this step, leaving a battle means leaving the game.</summary>
    public TutorialStepV2 ShowExitPopupAtLevelStep { get; init; }

    /// <summary>From this step on, towers offer their extra bonus.</summary>
    public TutorialStepV2 AdditionalTowerUpdate { get; init; }

    /// <summary>From this step on, the loading screen shows tips.</summary>
    public TutorialStepV2 ShowTips { get; init; }

    // Steps during which something holds.
    public IReadOnlyList<TutorialStepV2> LockTilesSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> HideRoadSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> ShowRoadImmediatelySteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> IgnoreCreateEnemiesSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> CameraLockSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> HideInterfaceSafeAreaSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> HideInterfaceBottomSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> ShowInterfaceSafeAreaSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> ShowInterfaceBottomSteps { get; init; } = [];
    public IReadOnlyList<TutorialStepV2> LockScrollSteps { get; init; } = [];

    // Steps that an action of the player's ends. An empty list would let the action end every step.
    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> BuildTowerSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> StartWaveSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> DestroyWaveSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> HideTowerMenuSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> WinMenuSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> ShowMainMenuSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> ShowLabMenuSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> BuyUpdatesSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> ShowBattleMenuSteps { get; init; }

    [NotEmpty]
    public required IReadOnlyList<TutorialStepV2> PlaySteps { get; init; }

    void IChecked.Check(ContentCheck check)
    {
        foreach (var (index, rule) in SaveRules.Index())
        {
            var isFirst = SaveRules.Take(index).All(earlier => earlier.LoadedStep != rule.LoadedStep);
            check.At(nameof(SaveRules), index).That(isFirst, nameof(rule.LoadedStep), "already has a rule");
        }
        foreach (var (index, message) in Messages.Index())
            CheckScene(check.At(nameof(Messages), index), message.Scene);
        foreach (var (index, rule) in TowerButtonRules.Index())
            CheckScene(check.At(nameof(TowerButtonRules), index), rule.Scene);
    }

    private static void CheckScene(ContentCheck check, string? scene)
    {
        if (scene is not null)
            check.Across(content =>
                check.That(content.FindLevel(scene) is not null, "scene", $"\"{scene}\" is not the scene of a level")
            );
    }
}
