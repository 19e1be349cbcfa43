/*
 * Keeps a level's card in step with the player's progress. Set takes the saved stats, derives the
 * card's state from them and switches the parts that Layout built. Choosing the card passes its
 * level on to the battle menu, or none while it is closed. The leaderboard button depends on both
 * the state and the sign-in, so it is refreshed by Set, on enabling and on each SocialLoginEvent.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Pager;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Meta.Levels;

/// <summary>A level's card: locked, open with what it asks and gives, or won with its score and stars.</summary>
/// <param name="number">The level's place in its tab, from 1.</param>
/// <param name="reward">What a bonus level's first win gives.</param>
public sealed partial class LevelButton(
    BattleSubMenu battleSubMenu,
    EnemyLevelDatabaseSettings level,
    int number,
    UpdateData? reward
) : PagerCard
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    public EnemyLevelDatabaseSettings Level => level;

    public LevelStatsData Stats { get; private set; }

    public void Set(LevelStatsData stats)
    {
        Stats = stats;
        // A zero hash code marks a level that is not open, and any score other than zero marks a
        // win.
        var (isOpen, isPassed) = (stats.HashCode != 0, stats.Scores != 0);
        State =
            isPassed ? CardState.Passed
            : isOpen ? CardState.Opened
            : CardState.Closed;

        _title.Color = isOpen ? Theme.Ink : Theme.Dim;
        _number.Color = isOpen ? Theme.Amber : Theme.Dim;
        _background.Active = isOpen;
        _locked.Active = _lockedHint.Active = !isOpen;

        _prospects.Active = isOpen && !isPassed;
        _recommendedContainer.Active = _playerManager.Level < level.RecommendedLevel;
        // Reads the prospects' state set just above, so the order matters: the reward shows only
        // on an open level not yet won.
        _bonusesContainer.Active = _prospects.Active && reward is not null;
        if (reward is not null)
            _bonusesAll.Set(reward);

        _results.Active = isPassed;
        _scoresText.SetFormat("levels.score", stats.Scores);
        _easyStars.Set(stats.LivesEasy, stats.LivesEasyTotal);
        _normalStars.Set(stats.Lives, stats.LivesTotal);
        _hardStars.Set(stats.LivesHard, stats.LivesHardTotal);
        _unrealStars.Set(stats.LivesUnreal, stats.LivesUnrealTotal);
        // Unlike the other three, this line appears only once lives have been kept on Unreal.
        _unrealStars.Active = stats.LivesUnreal > 0;
        ShowLeaderboardButton();
    }

    public override void AnimationChoosed()
    {
        base.AnimationChoosed();
        var isOpen = State != CardState.Closed;
        battleSubMenu.SetScene(isOpen, isOpen ? level : null);
    }

    /// <summary>
    /// Stats is read at the click, so the score sent is that of the latest Set.
    /// </summary>
    protected override void OnCreate() =>
        _leaderboard.Clicked += () => _googlePlayManager.ShowLeaderboardUI(level.LeaderboardId, Stats.Scores);

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event is not heard while the card is disabled, so a sign-in made meanwhile is picked
        // up here.
        ShowLeaderboardButton();
        EventManager.Attach<SocialLoginEvent>(ShowLeaderboardButton);
    }

    protected override void OnDisable() => EventManager.Detach<SocialLoginEvent>(ShowLeaderboardButton);

    private void ShowLeaderboardButton() =>
        _leaderboard.Active = State == CardState.Passed && _googlePlayManager.IsAuthenticated;
}
