using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Lab;

namespace Causeway.Game.Meta.Stats;

/// <summary>A column of the stats of a tower or an enemy. Give it a width; its height follows its rows.</summary>
public sealed class StatsPanel(float fontSize = StatsPanel.UsualFontSize) : View
{
    public const float UsualFontSize = 26;

    private const float TimeTweenWait = 2;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    private readonly List<StatContainer> _stats = [];
    private Column _rows = null!;
    private Text _name = null!;
    private Tween _sequence;
    private Tween _statSequence;

    /// <summary>Heads the rows with the name of the tower or enemy.</summary>
    public bool ShowsName { get; init; }

    /// <summary>Lies on a plate of its own, to be shown over the battlefield.</summary>
    public bool HasPlate { get; init; }

    public float RowSpacing { get; init; } = 6;

    /// <summary>Shows a placed tower, with its upgrades and auras counted in.</summary>
    public void SetStats(TowerController tower) => Show(tower.Parameters.Title, tower.GetStats(_labUpdatesManager));

    public void SetStats(TowerTemplate tower) => Show(tower.Parameters.Title, tower.GetStats(_labUpdatesManager));

    public void SetStats(EnemyTemplate enemy) => Show(enemy.Title, enemy.GetStats());

    /// <summary>Draws the eye to one row.</summary>
    public void StatTween(int idStat)
    {
        _statSequence.Complete();
        _statSequence = Animate().Pulse(_stats[idStat]);
    }

    /// <summary>Pops up with an enemy's stats, and goes away by itself.</summary>
    public void SetAndShow(EnemyTemplate enemy)
    {
        SetStats(enemy);
        _sequence.Kill();
        _sequence = Animate().PopIn(this).Wait(TimeTweenWait).PopOut(this).Hide(this);
    }

    protected override Element Layout()
    {
        LayoutDirection = LayoutDirection.Reading;
        _name = new Text
        {
            FontSize = fontSize + 2,
            IsBold = true,
            IsUpperCase = true,
            Color = Theme.Amber,
            Alignment = Anchor.Left,
            Active = ShowsName,
        };
        _rows = Column(_name).Spaced(RowSpacing).Fill();
        return HasPlate ? new Image("ui/panel").Padded(new Insets(24, 18)).With(_rows).Fill() : _rows;
    }

    protected override void OnDisable()
    {
        _sequence.Kill();
        _statSequence.Complete();
    }

    private void Show(Term name, Dictionary<StatContainer.StatType, Vector2> stats)
    {
        _name.Term = name;
        while (_stats.Count < stats.Count)
            _stats.Add(_rows.Add(new StatContainer(fontSize)));

        var shown = 0;
        foreach (var (type, stat) in stats)
            _stats[shown++].Set(type, stat.X, (int)stat.Y);
        for (; shown < _stats.Count; shown++)
            _stats[shown].Active = false;
        Active = true;
    }
}
