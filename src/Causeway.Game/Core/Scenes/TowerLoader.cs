using Causeway.Engine.Scenes;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Core.Scenes;

/// <summary>
/// A scene that lasts one frame behind the loading screen: it caches the unlocked towers of one line, then hands on to
/// the next line or to the level. A line a frame keeps the loading screen moving.
/// </summary>
public sealed class TowerLoader(int line) : Scene
{
    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly TowerSpriteCashManager _towerSpriteCashManager = null!;

    protected override void OnFirstFrame()
    {
        foreach (var tower in _towersDatabase.Groups[line].Towers)
        {
            var (id, hashCode) = (tower.Parameters.Id, tower.Parameters.HashCode);
            if (_labUpdatesManager.IsTowerUnlocked(hashCode) && _towerSpriteCashManager.GetTowerViews(hashCode) is null)
                _towerSpriteCashManager.AddTowerViews(
                    new TowerViews(id, AnimationViews.Load(App.Sprites, id), hashCode)
                );
        }

        if (line + 1 < _towersDatabase.Groups.Count)
            _sceneSwitcher.LoadSceneAsyncWithoutCloseLoadImage(ScenePaths.TowerSprites(line + 1));
        else if (_sceneSwitcher.Level is { } level)
            _sceneSwitcher.LoadSceneAsync(level.Scene);
    }
}
