using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Lab;

namespace Causeway.Game.Core.Scenes;

/// <summary>Keeps the sprites of the unlocked towers loaded from one battle to the next.</summary>
public sealed class TowerSpriteCashManager : Node
{
    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    private readonly List<TowerViews> _towerViews = [];

    /// <summary>Off, every battle loads its own towers.</summary>
    public bool IsEnable { get; init; } = true;

    public IReadOnlyList<TowerViews> TowerViews => _towerViews;

    public bool IsNeedLoad() => IsEnable && _towerViews.Count != _labUpdatesManager.UnlockedTowers.Distinct().Count();

    public void AddTowerViews(TowerViews views)
    {
        _towerViews.Add(views);
        App.Textures.Keep(views.Views[0].Views[0].Texture);
    }

    /// <summary>The cached sprites of a tower level, or none.</summary>
    public IReadOnlyList<AnimationViews>? GetTowerViews(int hashCode) =>
        _towerViews.Find(views => views.HashCode == hashCode).Views;
}
