/*
 * Checks where the game goes after booting and that a second boot in the same process changes
 * nothing. The first scene follows from the tutorial step in the save. The managers live under one
 * parent node that outlasts scene changes, so the second boot must find them there and not add its
 * own.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Boot;

public sealed class BootTests
{
    [Theory]
    [InlineData(TutorialStepV2.Welcome_0, "levels/level_01")]
    [InlineData(TutorialStepV2.ShowBuildTile_0, "levels/level_01")]
    [InlineData(TutorialStepV2.GetLevelReward_0, ScenePaths.MainMenu)]
    [InlineData(TutorialStepV2.Complite, ScenePaths.MainMenu)]
    public void The_stored_tutorial_step_chooses_the_first_scene(TutorialStepV2 step, string scene)
    {
        using var game = TestGame.Start(new HeadlessSetup().WithSaved(save => save.Set(Saver.TUTORIAL_STEP_V2, step)));

        Assert.Equal(scene, game.ScenePath);
    }

    [Fact]
    public void Booting_again_leaves_the_same_managers_once_each_and_in_their_order()
    {
        using var game = TestGame.InMenu();
        var home = game.Get<PopupManager>().Parent!;
        // A copy, because the live list would be compared with itself after the second boot.
        var managers = home.Children.ToArray();
        // An equal count afterwards shows that no manager attached its handlers a second time.
        var handlers = EventManager.HandlerCount;

        game.Get<SceneSwitchManager>().LoadFirstScene();
        // The game is already in the main menu, so the boot scene must be seen first; otherwise
        // the check below could pass without any reload.
        game.RunUntil(() => game.ScenePath == ScenePaths.Boot);
        game.WaitForScene();

        Assert.Equal(ScenePaths.MainMenu, game.ScenePath);
        Assert.Equal(managers, home.Children.ToArray());
        Assert.Equal(handlers, EventManager.HandlerCount);
        Assert.Equal(
            "Crashlytics Analytics Audio Save Time Player LabUpdates Ad Purchase GooglePlay DailyBonus SpecialOffers "
                + "Notification Tutorial Popup SceneSwitch TowerSpriteCash",
            string.Join(' ', managers.Select(manager => manager.Name.Replace("Manager", "")))
        );
    }
}
