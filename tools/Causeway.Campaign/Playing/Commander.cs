using Causeway.Engine.Objects;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Core.Lab;

namespace Causeway.Campaign.Playing;

/// <summary>Plays the battle that is on the screen, a click at a time, at the fast speed.</summary>
/// <param name="whim">Differs from one battle to the next.</param>
public sealed partial class Commander(HeadlessGame game, Style style, int whim)
{
    /// <summary>Far more than any battle takes.</summary>
    private const int MaxTurns = 10_000;

    private readonly BattleManager _battle = game.Get<BattleManager>();
    private readonly TowerMenu _menu = game.Get<TowerMenu>();
    private readonly BattleSpeedControler _speed = game.Get<InterfacePanel>().BattleSpeedControler;
    private readonly IReadOnlyList<TileTower> _tiles = game.Get<TilesTowerContainer>().Tiles;
    private readonly List<TileTowerHandling> _handles = game.All<TileTowerHandling>(game.Get<TilesTowerContainer>());

    private readonly List<TowerTemplate> _unlocked =
    [
        .. game
            .Content.Towers.Groups.SelectMany(line => line.Towers)
            .Where(tower => game.Get<LabUpdatesManager>().IsTowerUnlocked(tower.HashCode)),
    ];

    private Outlook _outlook = null!;
    private int _wave = -1;
    private Order? _order;

    private EnemyLevelDatabaseSettings Level => _battle.CurrentLevel;

    private bool IsStarted => _battle.BattleState != BattleState.BattleLoad;

    /// <summary>Plays until the battle is won or lost, and leaves its last popup open.</summary>
    public BattleReport Fight()
    {
        var damage = new Dictionary<string, float>();
        _battle.DamageDealt += (source, amount) =>
            damage[source ?? ""] = damage.GetValueOrDefault(source ?? "") + amount;

        var time = game.App.Time;
        var start = time.ScaledTime;
        for (var turn = 0; _battle.BattleState is BattleState.BattleLoad or BattleState.BattleStart; turn++)
        {
            if (turn == MaxTurns)
                throw new TimeoutException($"Stuck in {Level.Id}, reading: {string.Join(" | ", game.Texts())}");
            if (!IsStarted)
                start = time.ScaledTime;
            if (!game.AnswerPrompt())
                Act();
            game.Run(style.ReactionSeconds);
        }

        // The countdowns run in real time, so the fast speed has only seemed to lengthen them.
        var surplus = _battle.CurrentWave * Level.WaveStartTime * (game.Content.Game.AcselerationTimeScale - 1);
        return new BattleReport(
            Level,
            game.Get<PlayerManager>().Difficulty,
            _battle.BattleState == BattleState.BattleWin,
            _battle.Lives,
            TimeSpan.FromSeconds(time.ScaledTime - start - surplus),
            [.. BuildPlans.Defence(_tiles).Select(post => post.Tower)],
            damage
        );
    }

    private void Act()
    {
        if (_wave != _battle.CurrentWave)
            LookAhead();

        if (MoveTiles() || Build() || CloseMenu() || UseAbility())
            return;

        if (!IsStarted)
            Click("hud.start", _speed);
        else if (game.All<Toggle>(_speed).Find(toggle => !toggle.IsOn) is { } playOrFast)
            Click(playOrFast);
    }

    private void LookAhead()
    {
        var met = game.Get<PlayerManager>().EnemiesFound;
        _wave = _battle.CurrentWave;
        _outlook = new Outlook(Level, _wave, [.. game.Content.Enemies.Enemies.Where(e => met.Contains(e.HashCode))]);
        _order = null;
    }

    /// <summary>Takes one step towards the next purchase, if there is money for it.</summary>
    private bool Build()
    {
        // The tutorial may have had something else built meanwhile.
        if (_order is null || !BuildPlans.Offers(_order.Tile.Tower?.Template, _unlocked).Contains(_order.Tower))
            _order = style.Plan(_outlook, _tiles, _unlocked, _battle.Money, whim);
        if (_order is null || _order.Price > _battle.Money)
            return false;

        if (_menu.TileTower == _order.Tile)
            return Click(_order.Tower.Id, _menu);
        return Click(_order.Tile) && _menu.TileTower == _order.Tile;
    }

    private bool CloseMenu() => _menu.TileTower is not null && Click("close", _menu);

    /// <summary>Slides a group of tiles if its towers would do more at the other place.</summary>
    private bool MoveTiles()
    {
        if (_handles.Exists(handle => handle.IsLocked))
            return true;

        var first = Level.Layout.Tiles.Count;
        foreach (var (group, handle) in Level.Layout.MovingGroups.Zip(_handles))
        {
            var moving = _tiles.Skip(first).Take(group.Tiles.Count).ToList();
            first += moving.Count;

            // An empty tile is judged by the plainest tower.
            float RiskAfter(Vector2 shift) =>
                _outlook.RiskTo(
                    BuildPlans
                        .Defence(_tiles.Except(moving))
                        .Concat(
                            moving.Select(tile => new Post(tile.Tower?.Template ?? _unlocked[0], tile.Position + shift))
                        )
                );

            if (RiskAfter(handle.IsMove ? -group.Shift : group.Shift) < 0.95f * RiskAfter(default) && Click(handle))
            {
                _order = null;
                return true;
            }
        }
        return false;
    }

    private bool Click(string name, Node within) =>
        game.All<Element>(within).Where(element => element.Name == name).Any(Click);

    /// <summary>Does not wait for what cannot be reached, since the battle goes on.</summary>
    private bool Click(Node target)
    {
        if (!game.CanReach(target))
            return false;

        game.Tap(game.PointOf(target));
        return true;
    }
}
