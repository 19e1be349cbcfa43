using Causeway.Engine.Storage;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Headless;

/// <summary>A player at the campaign's last level, whom nothing greets in the menu.</summary>
public static class Veteran
{
    /// <summary>Starts a game on such a player's save, and waits for the menu.</summary>
    /// <param name="hasLab">Everything in the lab is bought, and so every tower is unlocked.</param>
    public static HeadlessGame Start(HeadlessSetup setup, bool hasLab = true)
    {
        var game = new HeadlessGame(setup.WithSaved(save => Write(save, setup.Content, hasLab)));
        game.WaitForScene();
        return game;
    }

    public static void Write(SaveFile save, GameContent? content = null, bool hasLab = true)
    {
        content ??= HeadlessSetup.ShippedGame;
        save.Set(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite);
        save.Set(Saver.PLAYER_LEVEL, content.Levels.Levels.Count - 1);
        save.Set(Saver.GPGS_NICKNAME, "");
        save.Set(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, 1000);
        if (!hasLab)
            return;

        var bought =
            from upgrade in content.Updates.Updates.SelectMany(line => line.Updates)
            from level in upgrade.Setting.Levels
            select upgrade.HashCode;
        save.Set(Saver.UPDATES_LIST, bought.ToList());
    }
}
