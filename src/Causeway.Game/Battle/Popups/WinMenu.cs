/*
 * Pays for a won battle, finds what the win has unlocked and starts the celebration. OnCreate
 * prepares the buttons and has to run before Set, because Set asks the ad button whether the
 * reward is to be split. Set then pays, fills the upgrade or bonus section and calls Celebrate, in
 * that order. Afterwards the player can take the rest of the reward through OnClickAd, or leave
 * through OnContinue.
 */
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Services.Ads;

namespace Causeway.Game.Battle.Popups;

/// <summary>The victory popup. It pays the reward, and shows the stars, the score and what the win has unlocked.</summary>
public sealed partial class WinMenu : Popup
{
    [Inject]
    private readonly AdDatabase _adDatabase = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly UpdatesDatabaseSettings _updatesDatabase = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _enemyLevelsDatabase = null!;

    private readonly List<Element> _updates = [];
    private UpdateLabButton? _bonus;
    private LevelStatsData _stats;

    /// <summary>What is paid at once.</summary>
    private int _moneyReward;

    public override bool IsCloseByBackBtn => false;

    /// <summary>Pays and opens. Call it once.</summary>
    public void Set(LevelStatsData stats)
    {
        _stats = stats;

        // While an ad is on offer, the rest of the reward is what the ad pays.
        _moneyReward = _ad.Active ? stats.MoneyReward / _adDatabase.CoefBonusReward : stats.MoneyReward;
        // With a reward of 300 and a coefficient of 3, 100 is paid here and the ad later adds 100
        // * (3 - 1) = 200. This comes before ShowNewUpdates, which has to compare with the
        // player's level as it stands after the win.
        _playerManager.OnBattleWin(_moneyReward, stats is { IsNewLevel: true, LevelType: EnemyLevelTypes.Normal });

        if (stats is { IsNewLevel: true, LevelType: EnemyLevelTypes.Bonus })
            ShowLevelBonus();
        else if (stats.IsNewLevel)
            ShowNewUpdates();

        _starStat.SetDifficulty(_playerManager.Difficulty);
        Celebrate();
        EventManager.Send(new TileSelectedEvent(null));
    }

    protected override void OnCreate()
    {
        _continue.Clicked += OnContinue;
        _ad.Init(OnClickAd, isActive: true, AdType.WinMenu);
        _coefBonusText.SetNumber(_adDatabase.CoefBonusReward, "x");
    }

    private void ShowNewUpdates()
    {
        // Only a MinLevel equal to the player's level counts, so upgrades of earlier levels are
        // not announced again. The list is completed first because each prize's width depends on
        // the final number.
        var opened = (
            from line in _updatesDatabase.Updates
            from update in line.Updates
            where update.Setting.IsEnable && update.Setting.MinLevel == _playerManager.Level
            select (line, update)
        ).ToList();

        // Upgrades of one kind look alike in every line, so each says whose it is.
        foreach (var (line, update) in opened)
        {
            var prize = Prize(UpdateDescription.Name(update), UpdateDescription.Name(line), opened.Count, out var ico);
            _updates.Add(_updatesContainer.Add(prize));
            if (update.Setting.Tower is { } tower)
                ico.SetTowerWithoutPrice(tower.Parameters);
            else
                ico.Set(update.Setting.Type, level: 1, update.Setting.Levels.Count);
        }
        _updatesObject.Active = opened.Count > 0;
    }

    private void ShowLevelBonus()
    {
        // A level's place in BonusLevels is also the place of its bonus in BonusesUpdates, so both
        // lists must keep the same order. A level that is not found leaves _bonus null, and
        // Celebrate then skips the section.
        var index = _enemyLevelsDatabase.BonusLevels.ToList().FindIndex(level => level.HashCode == _stats.HashCode);
        if (index < 0)
            return;

        _bonusesObject.Active = true;
        _bonus = _bonusesContainer.Add(new UpdateLabButton { IsCompact = true }.Sized(560, 180));
        _bonus.Set(null, _updatesDatabase.BonusesUpdates[index]);
    }

    private float ShareOfLivesKept()
    {
        var (kept, total) = _stats.GetLives(_playerManager.Difficulty);
        // The cast keeps the fraction: 15 lives of 20 give 0.75.
        return (float)kept / total;
    }

    private void OnContinue() => _sceneSwitcher.LoadMainMenu(Close);

    private void OnClickAd()
    {
        var extra = _moneyReward * (_adDatabase.CoefBonusReward - 1);
        _playerManager.OnBattleWinAdComplete(extra);
        CelebrateExtra(_moneyReward + extra);
        // Hidden once it has paid, so the extra is not offered again.
        _ad.SetActive(false);
    }
}
