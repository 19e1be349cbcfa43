/*
 * Hands out the step lists of the tutorial script, reading Script anew at each access, so nothing
 * is stored here. The first group is meant for IsCurrentStepAt, which looks for CurrentStep in the
 * list and answers false once the tutorial is complete. The second is meant for NextStep, which
 * moves on by one step if CurrentStep is listed.
 */
namespace Causeway.Game.Core.Tutorial;

// The script's lists, for those whose behaviour they gate.
public sealed partial class TutorialManager
{
    /// <summary>
    /// A rule ties its step to a tower and a scene, so this list cannot go to IsCurrentStepAt.
    /// </summary>
    public IReadOnlyList<TowerButtonTutorialRules> TowerButtonRules => Script.TowerButtonRules;

    // To be passed to IsCurrentStepAt.
    public IReadOnlyList<TutorialStepV2> LockTilesSteps => Script.LockTilesSteps;
    /// <summary>
    /// Left unset in the script, this list is empty, matches no step and so gates nothing.
    /// </summary>
    public IReadOnlyList<TutorialStepV2> HideRoadSteps => Script.HideRoadSteps;
    public IReadOnlyList<TutorialStepV2> ShowRoadImmediatelySteps => Script.ShowRoadImmediatelySteps;
    public IReadOnlyList<TutorialStepV2> IgnoreCreateEnemiesSteps => Script.IgnoreCreateEnemiesSteps;
    public IReadOnlyList<TutorialStepV2> CameraLockSteps => Script.CameraLockSteps;
    public IReadOnlyList<TutorialStepV2> HideInterfaceSafeAreaSteps => Script.HideInterfaceSafeAreaSteps;
    public IReadOnlyList<TutorialStepV2> HideInterfaceBottomSteps => Script.HideInterfaceBottomSteps;
    public IReadOnlyList<TutorialStepV2> ShowInterfaceSafeAreaSteps => Script.ShowInterfaceSafeAreaSteps;
    public IReadOnlyList<TutorialStepV2> ShowInterfaceBottomSteps => Script.ShowInterfaceBottomSteps;
    public IReadOnlyList<TutorialStepV2> LockScrollSteps => Script.LockScrollSteps;

    // To be passed to NextStep.
    public IReadOnlyList<TutorialStepV2> BuildTowerSteps => Script.BuildTowerSteps;
    /// <summary>
    /// After a call that advances, a repeat returns false unless the step then current is listed
    /// too.
    /// </summary>
    public IReadOnlyList<TutorialStepV2> StartWaveSteps => Script.StartWaveSteps;
    public IReadOnlyList<TutorialStepV2> DestroyWaveSteps => Script.DestroyWaveSteps;
    public IReadOnlyList<TutorialStepV2> HideTowerMenuSteps => Script.HideTowerMenuSteps;
    public IReadOnlyList<TutorialStepV2> WinMenuSteps => Script.WinMenuSteps;
    public IReadOnlyList<TutorialStepV2> ShowMainMenuSteps => Script.ShowMainMenuSteps;
    public IReadOnlyList<TutorialStepV2> ShowLabMenuSteps => Script.ShowLabMenuSteps;
    public IReadOnlyList<TutorialStepV2> BuyUpdatesSteps => Script.BuyUpdatesSteps;
    public IReadOnlyList<TutorialStepV2> ShowBattleMenuSteps => Script.ShowBattleMenuSteps;
    public IReadOnlyList<TutorialStepV2> PlaySteps => Script.PlaySteps;
}
