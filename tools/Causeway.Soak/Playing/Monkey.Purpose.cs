using Causeway.Engine.Graphics;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Settings;
using Causeway.Game.Meta.Tutorial;
using Causeway.Game.Services.Screens;

namespace Causeway.Soak.Playing;

internal sealed partial class Monkey
{
    private const double PurposefulFrameSeconds = 1.0 / 30;

    /// <summary>Longer than a slow provider takes to answer, or an enemy to walk the longest road.</summary>
    private const int PatienceFrames = 4500;

    /// <summary>Builds nothing but what the guide waits for, and so loses.</summary>
    private bool _isCareless;

    /// <summary>Changes whenever the player gets anywhere.</summary>
    private object Progress =>
        (
            Game.App.Scenes.Active,
            Game.IsSceneReady ? Game.Get<TutorialManager>().CurrentStep : default,
            Game.Battle is { } battle ? (battle.BattleState, battle.CurrentWave, battle.Lives, battle.Money) : default
        );

    /// <summary>Goes for the next battle and fights it. However late it is, it does not stop while getting nowhere.</summary>
    private void PlayToWin(int untilFrame)
    {
        _trial.Tell("-- playing to win");
        (Game.FrameSeconds, _isCareless) = (PurposefulFrameSeconds, _trial.OneIn(3));
        do
        {
            var before = Progress;
            Persist(MoveOn, () => !Progress.Equals(before), "No way on");
        } while (_frames < untilFrame);
    }

    /// <summary>Plays to win until something holds.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        while (!condition())
            PlayToWin(_frames);
    }

    /// <summary>Gets from wherever the game is to the question whether to quit, and answers it.</summary>
    private void FindTheWayOut()
    {
        _trial.Tell("-- leaving");
        Game.FrameSeconds = PurposefulFrameSeconds;
        Persist(Leave, () => Game.App.IsQuitRequested, "No way out");
        _trial.Count("events", "way out found");
        Restart(isKilled: false);
    }

    private void Persist(Action attempt, Func<bool> isDone, string complaint)
    {
        for (var limit = _frames + PatienceFrames; !isDone(); Game.Idle(12))
        {
            if (_frames > limit)
                throw new Fault($"{complaint} {Game.Whereabouts} at {Progress}: {string.Join(" | ", Game.Texts())}");
            if (Game.IsSceneReady)
                attempt();
        }
    }

    private void Leave()
    {
        // While the folder refuses the save, leaving means leaving without it.
        if (Game.TopPopup is ExitGamePopup)
            _ = Game.TryTap("common.yes") || Game.TryTap("exit.quit_anyway");
        else if (Game.TopPopup is GameMenu or LoseMenu)
            Game.TryTap("battle.exit");
        else
            GetPastPopup();
    }

    private void GetPastPopup()
    {
        switch (Game.TopPopup)
        {
            case TutorBigMessage:
                Game.Tap(Screen.Layout.Center);
                break;
            case WinMenu:
                Game.TryTap("battle.continue");
                break;
            case LoseMenu:
                Game.TryTap(_trial.Pick("lose.fight_on", "battle.exit", "battle.restart"));
                break;
            case RateGamePopup when Game.TryTap("star3"):
                Game.TryTap("rate.rate");
                break;
            case AdCard when !_trial.OneIn(20):
                break;
            default:
                Escape();
                break;
        }
    }

    private void MoveOn()
    {
        // A win or a defeat is a rare chance for the frenzy, and so is whatever greets the player afterwards.
        if (Game.TopPopup is not (null or TutorBigMessage or AdCard) && !_trial.OneIn(4))
            _trial.Pick<Action>(TapAControl, HammerAControl, HoldAControl)();
        else if (_trial.OneIn(10))
            _trial.Pick(Whims)();
        else if (Game.TopPopup is not null)
            GetPastPopup();
        else if (Game.All<TutorPoint>() is [var pointer, ..])
            Game.TryTap(pointer.Target);
        else if (Game.Battle is { } battle)
            Fight(battle);
        else if (!Game.Get<PlayerManager>().HasEnergy() && _trial.OneIn(3))
            Minimise();
        else if (!Game.TryTap("levels.play"))
            Escape();
        else if (_trial.OneIn(4))
            Game.Wheel(Screen.Layout.Center, 1);

        if (Game.App.IsQuitRequested)
            Restart(isKilled: false);
    }

    private void Fight(BattleManager battle)
    {
        if (battle.BattleState == BattleState.BattleLoad)
            Game.TryTap("hud.start");
        foreach (var toggle in Game.All<Toggle>().Where(toggle => toggle is { Name: "play" or "fast", IsOn: false }))
            Game.TryTap(toggle);

        var guide = Game.Get<TutorialManager>();
        if (_isCareless && !guide.IsCurrentStepAt(guide.BuildTowerSteps))
        {
            _ = Game.TryTap("hud.start_now") || Game.TryTap("hud.call_early");
            Game.Idle(_trial.Below(60));
            return;
        }

        var tiles = Game.Get<TilesTowerContainer>().Tiles;
        if (Game.TryTap(_trial.Pick(tiles)))
        {
            Game.Idle(12);
            _ = _trial.Shuffled(Game.All<TowerButton>()).Any(Game.TryTap);
        }
        else
        {
            Game.Wheel(Screen.Layout.Center, -3);
        }
        if (Game.TopPopup is null)
            Game.TryTap("close");
        Game.Idle(_trial.Below(80));
    }
}
