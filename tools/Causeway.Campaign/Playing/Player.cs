using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Pager;
using Serilog.Events;

namespace Causeway.Campaign.Playing;

/// <summary>
/// Someone at the mouse. Between battles it is in the main menu, or in the tutorial's first level. It buys nothing with
/// real money, watches no ad for a reward, and leaves the daily bonus, the bonus shop and the towers' extra bonus alone.
/// </summary>
public sealed class Player : IDisposable
{
    private const int MaxPrompts = 500;

    private readonly HeadlessGame _game;

    public Player(HeadlessSetup setup)
    {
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

        var report = new Commander(_game, style).Fight();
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

    public void Dispose() => _game.Dispose();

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
