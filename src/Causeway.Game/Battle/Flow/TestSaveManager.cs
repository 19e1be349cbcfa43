using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;

namespace Causeway.Game.Battle.Flow;

/// <summary>Two buttons of test mode, which store a snapshot of the battle and bring it back.</summary>
public sealed class TestSaveManager : View
{
    [Inject]
    private readonly UnitsContainer _unitsContainer = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _enemyLevelsDatabase = null!;

    private ButtonCustom _save = null!;
    private ButtonCustom _load = null!;

    // Side by side in the height that the guide leaves free at the right, between its hint under the top edge and
    // its big message over the bottom of the screen.
    public TestSaveManager() => this.At(Anchor.Right, -Theme.Margin);

    protected override Element Layout() =>
        Row(_save = QuietButton("snapshot.save"), _load = QuietButton("snapshot.load")).Spaced(12);

    protected override void OnCreate()
    {
        _save.Clicked += OnTestSave;
        _load.Clicked += OnTestLoad;
    }

    private void OnTestSave() =>
        Saver.Save(
            Saver.TEST_SAVE,
            new TestSaveData(
                _battleManager.CurrentLevel.HashCode,
                _battleManager.Money,
                _battleManager.CurrentWave,
                [.. _unitsContainer.TowersActive.Select(tower => tower.Data)]
            )
        );

    private void OnTestLoad()
    {
        var data = Saver.Load<TestSaveData>(Saver.TEST_SAVE);
        if (data.SceneHashCode == 0)
            return;

        var level = _enemyLevelsDatabase
            .Levels.Concat(_enemyLevelsDatabase.BonusLevels)
            .FirstOrDefault(level => level.HashCode == data.SceneHashCode);
        if (level is null || data.Wave < 0 || data.Wave >= level.Waves.Count)
            Log.Warning("The snapshot is ignored: its level or its wave no longer exists");
        else
            _sceneSwitcher.LoadTestLevel(level, () => EventManager.Send(new TestSaveLoadedEvent(data)));
    }
}
