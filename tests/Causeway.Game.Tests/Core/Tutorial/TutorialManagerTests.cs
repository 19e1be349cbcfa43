/*
 * Checks which tutorial step a game starts on, how the step advances, what is saved of it, and
 * which controls it locks. Each test starts a game from a prepared save, mostly through the At
 * helper, which also hands out that game's TutorialManager. The tests then drive NextStep and
 * compare the step, the saved value, the shown texts or the lock with what is expected.
 */
using Causeway.Engine.UI;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Tests.Core.Tutorial;

public sealed class TutorialManagerTests
{
    /// <summary>
    /// The saved step is not resumed blindly. StartWave_0 goes back to ShowBuildTile_0, while
    /// StartWave_5 is kept and opens the menu. In the last row a former step of 1 outweighs
    /// Welcome_0, so the tutorial counts as over.
    /// </summary>
    [Theory]
    [InlineData(TutorialStepV2.Welcome_0, 0, TutorialStepV2.Welcome_0, "levels/one")]
    [InlineData(TutorialStepV2.StartWave_0, 0, TutorialStepV2.ShowBuildTile_0, "levels/one")]
    [InlineData(TutorialStepV2.StartWave_5, 0, TutorialStepV2.StartWave_5, "menu")]
    [InlineData(TutorialStepV2.Welcome_0, 1, TutorialStepV2.Complite, "menu")]
    public void The_saved_step_chooses_the_first_scene(
        TutorialStepV2 saved,
        int formerStep,
        TutorialStepV2 resumed,
        string scene
    )
    {
        using var game = TestGame.Start(
            SmallGame
                .Setup()
                .WithSaved(save =>
                {
                    save.Set(Saver.TUTORIAL_STEP_V2, saved);
                    save.Set(Saver.TUTORIAL_STEP, formerStep);
                })
        );

        Assert.Equal((resumed, scene), (game.Get<TutorialManager>().CurrentStep, game.ScenePath));
    }

    [Fact]
    public void An_action_advances_only_from_its_steps_and_a_restart_resumes_at_the_last_saved_one()
    {
        var game = At(TutorialStepV2.DestroyWave_5, out var tutorial);

        // The list names the steps the action belongs to; the current step is DestroyWave_5, so
        // this call is refused and changes nothing.
        Assert.False(tutorial.NextStep([TutorialStepV2.StartWave_6]));
        Assert.True(tutorial.NextStep([TutorialStepV2.DestroyWave_5]));
        // An empty list sets no condition. The two accepted calls go from DestroyWave_5 through
        // StartWave_6 to DestroyWave_6.
        Assert.True(tutorial.NextStep([]));
        Assert.Equal(TutorialStepV2.DestroyWave_6, tutorial.CurrentStep);

        // The restart comes back at StartWave_6, one step behind the running game, because
        // reaching DestroyWave_6 did not replace the saved step.
        using var restarted = game.Restart();
        Assert.Equal(TutorialStepV2.StartWave_6, restarted.Get<TutorialManager>().CurrentStep);
    }

    [Fact]
    public void The_end_is_saved_is_final_and_is_not_reported()
    {
        using var game = At(TutorialStepV2.DestroyWave_15, out var tutorial);

        Assert.True(tutorial.NextStep());
        Assert.False(tutorial.NextStep());

        Assert.Equal(TutorialStepV2.Complite, tutorial.CurrentStep);
        Assert.Equal(TutorialStepV2.Complite, Saver.Load<TutorialStepV2>(Saver.TUTORIAL_STEP_V2));
        // IsCurrentStepAt answers false for the final step even though CurrentStep equals it, so
        // it cannot be used to ask whether the tutorial is over.
        Assert.False(tutorial.IsCurrentStepAt([TutorialStepV2.Complite]));
        // The last report still names DestroyWave_15, which shows that moving on to Complite added
        // no line of its own.
        Assert.Equal(
            "TutorialStep Step=DestroyWave_15 InstallerName=",
            game.Reported().Last(line => line.StartsWith("TutorialStep"))
        );
    }

    [Fact]
    public void Messages_chain_on_by_themselves_until_one_belongs_to_another_level()
    {
        using var game = At(TutorialStepV2.DestroyWave_6, out var tutorial);

        tutorial.NextStep();
        Assert.Equal(TutorialStepV2.DestroyWave_7, tutorial.CurrentStep);
        tutorial.NextStep();
        // No call to NextStep is made during these three seconds, so any further progress comes
        // from the messages themselves.
        game.Run(3);

        Assert.Equal(TutorialStepV2.StartWave_8, tutorial.CurrentStep);
        Assert.Contains("Second hint", game.Texts());
    }

    [Fact]
    public void The_pointer_locks_all_other_controls_until_the_step_changes()
    {
        using var game = At(TutorialStepV2.StartWave_5, out var tutorial);
        var layer = game.Get<PopupManager>().TutorialContainer;
        var (marked, other) = (layer.Add(new Element()), layer.Add(new Element()));
        // The pointer is tied to DestroyWave_5, one step after the starting one, so nothing is
        // locked yet.
        marked.AddComponent(new TutorPointActivator(TutorialStepV2.DestroyWave_5));
        Assert.False(tutorial.IsLockByTutorial(other));

        tutorial.NextStep();
        Assert.True(tutorial.IsLockByTutorial(other));
        Assert.False(tutorial.IsLockByTutorial(other, isIgnoreTutorial: true));
        Assert.False(tutorial.IsLockByTutorial(marked));

        tutorial.NextStep();
        Assert.False(tutorial.IsLockByTutorial(other));
    }

    private static TestGame At(TutorialStepV2 step, out TutorialManager tutorial)
    {
        var game = SmallGame.StartWith(Saver.TUTORIAL_STEP_V2, step);
        tutorial = game.Get<TutorialManager>();
        return game;
    }
}
