/*
 * Runs the start-up as a coroutine on the boot scene, with a pause from Pacing on each side of
 * running the scene's context.
 */
using Causeway.Engine.Scenes;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Core.Boot;

/// <summary>Starts the game: makes the application-wide objects, then lets the tutorial choose the first real scene.</summary>
public sealed class FirstSceneManager(Scene sceneContext, Pacing pacing) : Node
{
    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    protected override void OnFirstFrame() => StartRoutine(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        StartSettings();
        yield return Yielders.Seconds(pacing.WaitBeforeLoad);
        // The boot scene does not run its context on load, so _tutorialManager is not there to use
        // until this call has been made.
        sceneContext.RunContext();
        yield return Yielders.Seconds(pacing.WaitAfterLoad);
        _tutorialManager.TryLoadFirstLevelTutorial();
    }

    private void StartSettings() => (App.KeepsScreenAwake, App.TargetFrameRate) = (true, 60);
}
