using Causeway.Engine.Graphics;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Tests.Meta.Tutorial;

/// <summary>Someone who has never played: does what the guide asks and, left alone, fills the tiles with whatever comes first.</summary>
internal sealed class Newcomer : IDisposable
{
    private const int PriceOfAnything = 140;

    public Newcomer() => Game = Watch(TestGame.Start());

    public TestGame Game { get; private set; }

    public TutorialStepV2 Step => Game.Get<TutorialManager>().CurrentStep;

    public bool IsInBattle => Game.App.Scenes.Active is BattleScene;

    public bool IsPointedAt => Game.Has<TutorPoint>();

    /// <summary>False builds only what the guide insists on, and sells that.</summary>
    public bool Defends { get; set; } = true;

    public void QuitAndStartAgain() => Game = Watch(Game.Restart());

    /// <summary>Plays until something holds, and fails if that takes more actions than any honest way could.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        for (var actions = 0; !condition(); actions++)
        {
            Assert.True(
                actions < 3000,
                $"Stuck at {Step} in {Game.ScenePath}, reading: {string.Join(" | ", Game.Texts())}"
            );
            Act();
        }
    }

    public void Dispose() => Game.Dispose();

    private static TestGame Watch(TestGame game)
    {
        game.App.SkipsDrawing = true;
        return game;
    }

    private void Act()
    {
        if (Game.AnswerPrompt())
            return;

        if (Game.ScenePath == ScenePaths.MainMenu)
            PlayAnOpenLevel();
        else
            Fight();
    }

    private void PlayAnOpenLevel()
    {
        Game.Run(1);
        if (Game.Find<ButtonCustom>(Game.Find<PlayButton>()).IsOpen)
            Game.Tap("levels.play");
        else
            Game.Wheel(Screen.Layout.Center, 1);
    }

    private void Fight()
    {
        var hud = Game.Get<TowerMenu>().Parent!;
        if (Game.Battle.BattleState == BattleState.BattleLoad)
            Game.Tap("hud.start");
        else if (Game.All<Toggle>(hud).Find(toggle => toggle is { Name: "fast", IsOn: false }) is { } fast)
            Game.Tap(fast);
        else if (Game.App.Time.TimeScale == 0)
            Game.Tap("play");
        else if (!Defends && Game.Tiles.FirstOrDefault(tile => tile.Tower is not null) is { } built)
            UseTile(built, () => Game.Tap("tower_menu.sell"));
        else if (Defends && Game.Battle.Money >= PriceOfAnything && NextTile() is { } tile)
            UseTile(tile, () => Game.Tap(Game.All<TowerButton>(hud)[0]));
        else
            WaitForNews();
    }

    private TileTower? NextTile() =>
        Game.Tiles.FirstOrDefault(tile => tile.Tower is not { Parameters.Id: "gun_2" or "shot_1" });

    private void UseTile(TileTower tile, Action choose)
    {
        Game.Tap(tile);
        Game.Step(20);
        if (Game.Battle.BattleState != BattleState.BattleStart)
            return;

        choose();
        if (Game.Battle.BattleState == BattleState.BattleStart)
            Game.Tap("close", Game.Get<TowerMenu>());
    }

    private void WaitForNews()
    {
        var step = Step;
        for (var frame = 0; frame < 60 && Step == step; frame++)
            Game.Step();
    }
}
