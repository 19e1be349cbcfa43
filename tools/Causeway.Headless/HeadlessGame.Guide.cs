using Causeway.Engine.Graphics;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Popups;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Headless;

public partial class HeadlessGame
{
    /// <summary>
    /// Deals with one thing that asks for the player: waits out a loading screen, reads a message, leaves a finished
    /// battle, turns down any other popup, or clicks where the tutorial points.
    /// </summary>
    /// <returns>False when nothing does, and the player is free to act.</returns>
    public bool AnswerPrompt()
    {
        if (!IsSceneReady)
        {
            WaitForScene();
            return true;
        }

        var popups = Get<PopupManager>();
        switch (popups.ActivePopups.LastOrDefault())
        {
            case TutorBigMessage:
                Tap(Screen.Layout.Center);
                Step(10);
                return true;
            case WinMenu win:
                RunUntil(() => !win.IsOpening);
                Tap("battle.continue");
                return true;
            case LoseMenu:
                Tap("battle.exit");
                return true;
            case not null:
                Back();
                return true;
            case null when All<TutorPoint>(popups) is [var pointer]:
                Tap(pointer.Target!);
                return true;
            default:
                return false;
        }
    }
}
