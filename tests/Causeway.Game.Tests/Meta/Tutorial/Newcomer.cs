using Causeway.Engine.Graphics;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Popups;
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

    public Newcomer(string language = "en") =>
        Game = Watch(TestGame.Start(new HeadlessSetup { SystemLanguage = language }));

    public TestGame Game { get; private set; }

    public TutorialStepV2 Step => Game.Get<TutorialManager>().CurrentStep;

    public bool IsInBattle => Game.App.Scenes.Active is BattleScene;

    public bool IsPointedAt => Game.Has<TutorPoint>();

    /// <summary>False builds only what the guide insists on, and sells that.</summary>
    public bool Defends { get; set; } = true;

    public void QuitAndStartAgain() => Game = Watch(Game.Restart());

    /// <summary>Sells a tower, and fails if one stands, nothing is pointed at, and yet it cannot.</summary>
    /// <returns>Whether it did.</returns>
    public bool SellATower()
    {
        if (!IsFree || AreTilesLocked || Game.Tiles.FirstOrDefault(tile => tile.Tower is not null) is not { } built)
            return false;

        var menu = Game.Get<TowerMenu>();
        Game.Tap(built);
        Game.Step(20);
        Assert.Same(built, menu.TileTower);
        Game.Tap("tower_menu.sell", menu);
        Game.Tap("tower_menu.sell", menu);
        Game.Step(20);
        if (menu.TileTower is not null)
            Game.Tap("close", menu);
        Assert.Null(built.Tower);
        return true;
    }

    /// <summary>Lets the enemies through until the battle is lost, then takes the defeat popup's way on.</summary>
    /// <param name="then">"battle.restart" or "battle.exit".</param>
    /// <returns>Whether it did: a battle with too few enemies left to take every life is won instead.</returns>
    public bool Lose(string then)
    {
        if (!IsFree || Game.Battle.BattleState != BattleState.BattleStart)
            return false;

        Defends = false;
        PlayUntil(() => Game.Has<LoseMenu>() || Game.Has<WinMenu>());
        Defends = true;
        if (!Game.Has<LoseMenu>())
            return false;
        Game.Tap(then);
        Game.RunUntil(() => !Game.Has<LoseMenu>() && Game.IsSceneReady);
        return true;
    }

    /// <summary>Leaves the second or the third level for the menu, and wins the first one there again.</summary>
    /// <returns>Whether it did.</returns>
    public bool ReplayTheFirstLevel()
    {
        var first = Game.Content.Levels.Levels[0];
        if (!IsCalm || Game.ScenePath == first.Scene)
            return false;

        PauseWithEscape();
        Game.Tap("battle.exit");
        Game.RunUntil(() => Game.ScenePath == ScenePaths.MainMenu && Game.IsSceneReady);
        for (var prompts = 0; prompts < 10 && Game.AnswerPrompt(); prompts++) { }
        Game.Tap("menu.campaign");
        Game.Run(1);
        var levels = Game.Find<SubBattleController>();
        var cards = levels.Cards.ToList();
        Game.Wheel(
            Game.PointOf(levels),
            cards.IndexOf(levels.ChosenCard) - cards.FindIndex(card => card.Level == first)
        );
        Game.RunUntil(() => levels.ChosenCard.Level == first);
        Game.Run(1);
        Game.Tap("levels.play");
        PlayUntil(() => Game.ScenePath == first.Scene && Game.Has<WinMenu>());
        return true;
    }

    /// <summary>Presses Escape until the battle pauses: the first press may only close the tower menu.</summary>
    public void PauseWithEscape()
    {
        for (var presses = 0; presses < 2 && !Game.Has<GameMenu>(); presses++)
            Game.Back();
    }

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

    /// <summary>In a battle, with no popup over it.</summary>
    private bool IsCalm => IsInBattle && Game.IsSceneReady && !Game.Has<Popup>();

    /// <summary>Nothing is pointed at either, so that every control answers.</summary>
    private bool IsFree => IsCalm && !IsPointedAt;

    private bool AreTilesLocked => Guide.IsCurrentStepAt(Guide.LockTilesSteps);

    /// <summary>The guide waits for a tower, and points at no tile for it.</summary>
    private bool IsAskedToBuild => Guide.IsCurrentStepAt(Guide.BuildTowerSteps);

    private TutorialManager Guide => Game.Get<TutorialManager>();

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
        else if (AreTilesLocked)
            WaitForNews();
        else if (IsAskedToBuild && NextTile() is { } asked)
            UseTile(asked, () => Game.Tap(Game.All<TowerButton>(hud)[0]));
        else if (!Defends && Game.Tiles.FirstOrDefault(tile => tile.Tower is not null) is { } built)
            UseTile(
                built,
                () =>
                {
                    Game.Tap("tower_menu.sell");
                    Game.Tap("tower_menu.sell");
                }
            );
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
