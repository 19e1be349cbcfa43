using Causeway.Engine.Storage;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Pager;
using Causeway.Game.Services.Screens;
using Serilog.Events;

namespace Causeway.Campaign.Playing;

/// <summary>
/// Someone at the mouse. Between battles it is in the main menu, or in the tutorial's first level. It buys nothing with
/// real money, and leaves the daily bonus, the bonus shop and the towers' extra bonus alone. Unless it takes the doubled
/// reward of a win, it watches no ad for a reward.
/// </summary>
public sealed class Player : IDisposable
{
    private const int MaxPrompts = 500;

    private readonly HeadlessGame _game;
    private readonly bool _takesWinAd;
    private int _battles;

    public Player(HeadlessSetup setup, bool takesWinAd = false)
    {
        _takesWinAd = takesWinAd;
        _game = new HeadlessGame(setup);
        _game.App.SkipsDrawing = true;
        Settle();
    }

    public PlayerManager Profile => _game.Get<PlayerManager>();

    public bool HasWon(EnemyLevelDatabaseSettings level) => Profile.LoadLevel(level.HashCode).Scores > 0;

    /// <summary>Chooses a level in the menu, plays it to its end, and comes back.</summary>
    public BattleReport Play(EnemyLevelDatabaseSettings level, Difficulty difficulty, Style style)
    {
        var isReplay = HasWon(level);
        if (_game.ScenePath != level.Scene)
            Enter(level, difficulty);

        var report = new Commander(_game, style, whim: _game.Setup.Seed * 1000 + _battles++).Fight();
        if (_takesWinAd && _game.Get<PopupManager>().ActivePopups.LastOrDefault() is WinMenu win)
            WatchAd(win);
        Settle();
        if (_game.Log.Events.Find(entry => entry.Level >= LogEventLevel.Error) is { } error)
            throw new InvalidOperationException($"In {level.Id}: {error.RenderMessage()}", error.Exception);
        return report with { IsReplay = isReplay };
    }

    /// <summary>Buys what the <see cref="LabPlan"/> wants and the coins allow.</summary>
    public void VisitLab()
    {
        // The tutorial leads from the lab straight into the next level.
        if (_game.ScenePath != ScenePaths.MainMenu)
            return;

        var (lab, owned) = (_game.Content.Updates, _game.Get<LabUpdatesManager>());
        foreach (var update in LabPlan.Shop(lab, Profile.Level, Profile.Money, u => owned.CountBuyed(u.HashCode)))
        {
            Tap("menu.lab");
            _game.Tap(_game.All<LabToggle>()[lab.Updates.ToList().IndexOf(lab.GetGroup(update.HashCode))].Toggle);
            Settle();
            ScrollTo(_game.Find<SubLabController>(), card => card.UpdateData == update);
            var levels = owned.CountBuyed(update.HashCode);
            Tap("lab.buy");
            if (owned.CountBuyed(update.HashCode) == levels)
                throw new InvalidOperationException($"The lab does not sell {update}.");
        }
    }

    /// <summary>Another computer, with this one's save file and clock as they are now.</summary>
    public HeadlessSetup CopyOfSave()
    {
        var setup = _game.Setup;
        var copy = new HeadlessSetup
        {
            Content = setup.Content,
            Seed = setup.Seed,
            Data = Copy(setup.Data),
            Cloud = Copy(setup.Cloud),
        };
        copy.Clock.SetUtcNow(setup.Clock.GetUtcNow());
        return copy;

        static MemoryFolder Copy(IFolder folder)
        {
            var copy = new MemoryFolder();
            foreach (var path in folder.List(""))
                copy.Write(path, folder.Read(path));
            return copy;
        }
    }

    public void Dispose() => _game.Dispose();

    private void WatchAd(WinMenu win)
    {
        _game.RunUntil(() => !win.IsOpening);
        var money = Profile.Money;
        _game.Tap("win.reward");
        _game.RunUntil(() => _game.Has<AdCard>());
        _game.RunUntil(() => !_game.Has<AdCard>(), limitSeconds: 60);
        _game.Run(1);
        if (Profile.Money == money)
            throw new InvalidOperationException("The win's ad paid nothing.");
    }

    private void Enter(EnemyLevelDatabaseSettings level, Difficulty difficulty)
    {
        while (!Profile.HasEnergy())
        {
            _game.Skip(TimeSpan.FromSeconds(_game.Content.Game.TimeForOneEnergy));
            Settle();
        }

        Tap(level.LevelType == EnemyLevelTypes.Bonus ? "menu.bonus" : "menu.campaign");
        ScrollTo(_game.Find<SubBattleController>(), card => card.Level == level);
        Tap(DifficultyToggle.NameOf(difficulty).Key);
        Tap("levels.play");
        if (_game.ScenePath != level.Scene || Profile.Difficulty != difficulty)
            throw new InvalidOperationException($"The menu does not lead to {level.Id} on {difficulty}.");
    }

    private void ScrollTo<TCard>(CardList<TCard> list, Predicate<TCard> isWanted)
        where TCard : PagerCard
    {
        var cards = list.Cards.ToList();
        _game.Wheel(_game.PointOf(list), cards.IndexOf(list.ChosenCard) - cards.FindIndex(isWanted));
        _game.RunUntil(() => isWanted(list.ChosenCard));
        Settle();
    }

    private void Tap(string name)
    {
        _game.Tap(name);
        Settle();
    }

    /// <summary>Answers every prompt, until a second goes by without one.</summary>
    private void Settle()
    {
        for (var prompts = 0; prompts < MaxPrompts; prompts++)
        {
            _game.Run(1);
            if (!_game.AnswerPrompt())
                return;
        }
        throw new TimeoutException($"Stuck in {_game.ScenePath}, reading: {string.Join(" | ", _game.Texts())}");
    }
}
