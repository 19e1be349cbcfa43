/*
 * Makes a card for each level and passes the level on offer to the Play button and the difficulty
 * switch. Init adds the cards, SetLevels fills them with the player's saved results, and SetScene
 * takes the offered level. Derived tabs supply their own name, card list, levels and rewards.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Levels;

/// <summary>The campaign tab: a card for each level, and the difficulty and the Play button for the chosen one.</summary>
public partial class BattleSubMenu : SubMenu
{
    [Inject]
    protected readonly EnemyLevelsDatabaseSettings _levelsDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    private readonly SubBattleController _subBattleController;
    /// <summary>
    /// The level on offer, or null when the chosen card is locked; the cheat handler works on it.
    /// </summary>
    private EnemyLevelDatabaseSettings? _level;

    public BattleSubMenu()
        : this("menu.campaign", new SubBattleController()) { }

    protected BattleSubMenu(Term name, SubBattleController subBattleController)
        : base(name) => _subBattleController = subBattleController;

    /// <summary>In the order of play.</summary>
    public virtual IReadOnlyList<EnemyLevelDatabaseSettings> Levels => _levelsDatabase.Levels;

    /// <summary>
    /// Levels reads an injected database, so the cards are made here and not in the constructor.
    /// Numbers on cards start at 1 while rewards are looked up from 0: the first level gets number
    /// 1 and reward 0.
    /// </summary>
    public override void Init()
    {
        foreach (var (index, level) in Levels.Index())
            _subBattleController.AddCard(new LevelButton(this, level, index + 1, RewardOf(index)));
    }

    /// <summary>Offers a level to play; a locked card has none to offer.</summary>
    public void SetScene(bool isActive, EnemyLevelDatabaseSettings? level)
    {
        _level = level;
        _play.Set(isActive, level);
        _difficulty.SetToggle(level);
    }

    /// <summary>The lab upgrade that the first win of a level gives, if any.</summary>
    protected virtual UpdateData? RewardOf(int index) => null;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Attach<LevelStatChangedByCheatEvent>(OnLevelStatChangedByCheat);
        EventManager.Attach<ChangePlayerLevelEvent>(SetLevels);
        // Level changes are not heard while the tab is disabled, so the cards are read afresh on
        // each enabling.
        SetLevels();
        if (_tutorialManager.NextStep(_tutorialManager.ShowBattleMenuSteps))
            _play.ShowTutorPoint();
    }

    protected override void OnDisable()
    {
        EventManager.Detach<LevelStatChangedByCheatEvent>(OnLevelStatChangedByCheat);
        EventManager.Detach<ChangePlayerLevelEvent>(SetLevels);
    }

    private void SetLevels()
    {
        foreach (var card in _subBattleController.Cards)
            card.Set(_playerManager.LoadLevel(card.Level.HashCode));
    }

    /// <summary>
    /// The change is stored first, then the cards reload it, and only then is the chosen card
    /// animated, so that it acts on its new state. Without a level on offer the cheat does nothing.
    /// </summary>
    private void OnLevelStatChangedByCheat(LevelStatChangedByCheatEvent cheat)
    {
        if (_level is null)
            return;
        _playerManager.LevelStatChangedByCheat(_level, cheat.IsOpened);
        SetLevels();
        _subBattleController.ChosenCard.AnimationChoosed();
    }
}
