using Causeway.Game.Battle.Levels;

namespace Causeway.Game.Battle.Flow;

public sealed partial class BattleManager
{
    private const float Idle = -1;

    /// <summary>The current wave's enemies in the order in which they are due.</summary>
    private readonly List<EnemyLineSettings> _currentWaveSettings;
    private readonly List<int> _showRoadsCash = new(10);
    private int _spawned;
    private string? _ofWaves;

    /// <summary>Enemies scheduled and not yet gone, over all the waves started so far.</summary>
    private int _currentWaveEnemiesCount;
    private float _enemyCreateTimer = Idle;
    private Curve? _equalizerWaveCurve;
    private bool _isCanSendWaveStatsToAnalyticsOnDisable;

    public IReadOnlyList<EnemyWaveSettings> Waves => CurrentLevel.Waves;

    /// <summary>The index of the wave that is running, or being counted down to.</summary>
    public int CurrentWave { get; private set; }

    /// <summary>The towers' damage factor for this wave at the player's difficulty.</summary>
    public float DifficultyDamageCoef { get; private set; } = 1;

    /// <summary>The towers' damage factor by the lives lost in this wave. It acts only on a level not yet won.</summary>
    public float EqualizerWaveDamageCoef { get; private set; } = 1;

    /// <summary>The roads last announced, each once, in the order in which the wave's lines first name them.</summary>
    public IReadOnlyList<int> ShownRoads => _showRoadsCash;

    private bool IsLastWave => CurrentWave == Waves.Count - 1;

    private int _liveLoseAtWave
    {
        get;
        set
        {
            field = value;
            _equalizerWaveCurve ??= CurrentLevel.GetEqualizerWaveCurve(_playerManager.Difficulty);
            EqualizerWaveDamageCoef = _equalizerWaveCurve.Evaluate(value);
        }
    }

    /// <summary>Starts spawning the wave that has been prepared.</summary>
    public void StartWave()
    {
        _interfacePanel.StartWave();
        _enemyCreateTimer = 0;
        _roadsContainer.CloseRoads();
        BattleState = BattleState.BattleStart;
    }

    /// <summary>Calls the next wave in at once, while this one is still on the field.</summary>
    public void StartWaveForce() => SetCurrentWave(CurrentWave + 1, isUseTimer: false);

    public void StartWaveForceBonus(int bonus) => Money += bonus;

    public void ShowNextRoads() => ShowRoads(CurrentWave + 1);

    private void SetCurrentWave(int index, bool isUseTimer)
    {
        CurrentWave = index;
        SetCurrentWaveSettings();
        if (isUseTimer)
            ShowRoads(index);
        _interfacePanel.StartNextWaveTimer(isUseTimer ? CurrentLevel.WaveStartTime : -1);
    }

    private void SetCurrentWaveSettings()
    {
        Waves[CurrentWave].Schedule(_currentWaveSettings);
        _currentWaveEnemiesCount += _currentWaveSettings.Count;
        _interfacePanel.Wave.SetNumber(CurrentWave + 1, suffix: _ofWaves ??= $"/{Waves.Count}");
        (_spawned, _isCanSendWaveStatsToAnalyticsOnDisable, _liveLoseAtWave) = (0, false, 0);
        DifficultyDamageCoef = IsTestLoad
            ? 1
            : CurrentLevel.GetDamageCoefCurve(_playerManager.Difficulty).Evaluate(CurrentWave);
    }

    private void CreateEnemyUpdate()
    {
        if (_enemyCreateTimer == Idle)
            return;

        _enemyCreateTimer += Time.DeltaTime;
        _isCanSendWaveStatsToAnalyticsOnDisable |= _enemyCreateTimer > _analyticsManager.MinTimeToSendWaveStats;
        while (_spawned < _currentWaveSettings.Count && _currentWaveSettings[_spawned].TimeStart < _enemyCreateTimer)
            _unitsContainer.CreateEnemy(_currentWaveSettings[_spawned++]);
        if (_spawned < _currentWaveSettings.Count)
            return;

        _enemyCreateTimer = Idle;
        if (CurrentWave > 0 && !IsLastWave)
            _interfacePanel.ShowWaveForceButton();
    }

    private void CountEnemyOff()
    {
        if (--_currentWaveEnemiesCount != 0)
            return;

        _tutorialManager.NextStep(_tutorialManager.DestroyWaveSteps);
        if (!IsLastWave)
        {
            AnalyticsWaveStats(isOnDisableOrigin: false);
            SetCurrentWave(CurrentWave + 1, isUseTimer: true);
        }
        else if (Lives > 0)
        {
            BattleState = BattleState.BattleWin;
        }
    }

    private void ShowRoads(int waveIndex)
    {
        if (IsNewLevel && _tutorialManager.IsCurrentStepAt(_tutorialManager.HideRoadSteps))
            return;

        _showRoadsCash.Clear();
        var lines = Waves[waveIndex].Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var road = lines[i].Road;
            if (_showRoadsCash.Contains(road))
                continue;
            _showRoadsCash.Add(road);
            _roadsContainer.ShowRoad(road);
        }
    }

    private void AnalyticsWaveStats(bool isOnDisableOrigin)
    {
        if (!IsTestLoad)
            _analyticsManager.WaveStats(
                CurrentLevel,
                CurrentWave,
                _liveLoseAtWave,
                IsNewLevel,
                BattleState,
                isOnDisableOrigin
            );
    }
}
