/*
 * Adds a lock and a dot to the bonus tab's switch and animates its icon. ShowLock follows the
 * player's level through an event, while AnnounceNextLevel runs only from OnCreate, after the lock
 * is set. Opening the tab ends the animation and, if the dot was showing, saves which level it
 * announced.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Levels;

/// <summary>
/// Locks the bonus tab's switch until the player is fit for the first bonus level, and draws the eye to it while there
/// is one to win.
/// </summary>
public sealed class BonusBattleToggle(MenuTab toggle) : Component
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _levelsDatabase = null!;

    private readonly Text _minLevelText = Heading(size: 22).Tinted(Theme.Muted);
    private readonly Image _point = new Image("ui/circle").Tinted(Theme.Red).Sized(22, 22).Named("dot").Hidden();
    private Element _lock = null!;
    private Tween _notification;
    private int _minLvl;
    /// <summary>
    /// Holds the hash code of the announced level; it is saved only while the dot is active, which
    /// can't be before it has been set.
    /// </summary>
    private int _lastLevelShowed = -1;

    public void OnBonusBattleOpen(bool isOpen)
    {
        if (!isOpen)
            return;

        // Killing the loop can leave the icon in the middle of a pulse, so its scale is put back
        // by hand.
        _notification.Kill();
        toggle.Ico.Scale = Vector2.One;
        if (_point.Active)
            Saver.Save(Saver.BONUS_LEVEL_SHOWED, _lastLevelShowed);
        _point.Active = false;
    }

    protected override void OnCreate()
    {
        _lock = Inset(Row(Icon("level", 24), _minLevelText).Spaced(4)).Padded(new Insets(12, 0)).Sized(0, 40);
        toggle.Face.With(_lock.At(Anchor.TopRight, 12, 12).Floating(), _point.At(Anchor.TopRight, 6, 6).Floating());
        toggle.ValueChanged += OnBonusBattleOpen;
        toggle.onClickDeselect += () => _playerManager.NoEnoughLevelEvent(_minLvl);

        // The first bonus level sets the lock for the whole tab; with no bonus levels the
        // requirement is 0.
        _minLvl = _levelsDatabase.BonusLevels is [var first, ..] ? first.RecommendedLevel : 0;
        _minLevelText.SetNumber(_minLvl);
        ShowLock();
        AnnounceNextLevel();
    }

    protected override void OnEnable() => EventManager.Attach<ChangePlayerLevelEvent>(ShowLock);

    protected override void OnDisable() => EventManager.Detach<ChangePlayerLevelEvent>(ShowLock);

    private void ShowLock()
    {
        var isOpen = _playerManager.IsEnoughLevel(_minLvl);
        toggle.SetActive(isOpen);
        toggle.Ico.Sprite = isOpen ? "icon/bonus" : "icon/lock";
        _lock.Active = !isOpen;
    }

    /// <summary>
    /// Looks only at the first level with a score of 0. If the player is below its recommended
    /// level nothing is announced, even if a later one would suit.
    /// </summary>
    private void AnnounceNextLevel()
    {
        var next = _levelsDatabase.BonusLevels.FirstOrDefault(level =>
            _playerManager.LoadLevel(level.HashCode).Scores == 0
        );
        if (next is null || !_playerManager.IsEnoughLevel(next.RecommendedLevel))
            return;

        _lastLevelShowed = next.HashCode;
        // The dot is left out when this level was the last one saved as seen, but the icon pulses
        // in either case until the tab is opened.
        _point.Active = Saver.Load<int>(Saver.BONUS_LEVEL_SHOWED) != next.HashCode;
        _notification = Animate().Pulse(toggle.Ico, 1.3f, 0.25f, 0.3f).Wait(1.2f).Loop();
    }
}
