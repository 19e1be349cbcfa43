/*
 * Swaps the icons of one wave for those of the next, one step at a time from OnFrame. SetIcons
 * stores the list and starts clearing; ClearNext then sends the icons out one by one, and
 * PrepareSlots lays out the grid once they are all hidden. After that AddNext takes an entry per
 * step until the list is empty. The flag _isClearing chooses the phase, and _timer spaces the
 * steps in both.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Meta.Stats;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Battle.Hud;

/// <summary>The panel of the coming wave. The old icons fly out one after another, then the new ones fly in.</summary>
public sealed class UnitNextIconsContainer : View
{
    /// <summary>The most kinds of enemy that the panel can show.</summary>
    public const int MaxKinds = 10;

    private const int MaxColums = 5;
    private const float TimeToNextIco = 0.2f;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private readonly List<Element> _containers = new(MaxKinds);
    private readonly List<UnitNextIco> _icons = new(MaxKinds);
    /// <summary>
    /// The caller's own list and not a copy: AddNext removes entries from its front over later
    /// frames.
    /// </summary>
    private List<EnemyIcoParameters> _enemies = [];
    private Element _nextWaveState = null!;
    private Element _waitWaveState = null!;
    private Grid _grid = null!;
    private StatsPanel _statsPanel = null!;
    private bool _isClearing;
    /// <summary>
    /// Set when a wave has more than MaxKinds entries; from then on OnFrame returns at once.
    /// </summary>
    private bool _isError;
    private float _timer;
    private int _containerIndex;
    private Tween _closeTween;

    /// <summary>Swaps the icons for those of a list, which it empties as it goes.</summary>
    public void SetIcons(List<EnemyIcoParameters> enemies)
    {
        _enemies = enemies;
        ClearIcons();
    }

    /// <summary>
    /// The zero timer lets the first icon leave on the next frame. Entries still waiting in
    /// _enemies are kept, and come in once the clearing is done.
    /// </summary>
    public void ClearIcons() => (_isClearing, _timer) = (true, 0);

    /// <summary>Puts the panel away for the rest of the battle.</summary>
    public void Close()
    {
        _closeTween.Kill();
        _closeTween = Animate().PopOut(_nextWaveState).Hide(this);
    }

    public void ShowStats(EnemyTemplate enemy) => _statsPanel.SetAndShow(enemy);

    protected override Element Layout()
    {
        _grid = new Grid(MaxColums, UnitNextIco.CardSize) { Spacing = new Vector2(8) };
        var heading = Heading("hud.next_wave", 22).Tinted(Theme.Muted);
        var column = Column(
                _nextWaveState = Shadowed(
                    Panel(Column(heading, Group(_grid)).Spaced(6)).Padded(new Insets(18, 10, 18, 18))
                ),
                _statsPanel = new StatsPanel
                {
                    HasPlate = true,
                    ShowsName = true,
                    Pivot = Anchor.Top,
                }
                    .Sized(320, 0)
                    .Hidden(),
                _waitWaveState = Group().Sized(1, 1).At(Anchor.TopLeft, -120, -96).Floating()
            )
            .Spaced(12)
            .Aligned(Anchor.TopLeft);
        column.StretchesChildren = false;
        return column;
    }

    protected override void OnDisable() => _closeTween.Kill();

    protected override void OnFrame()
    {
        if (_isError || (!_isClearing && _enemies.Count == 0))
            return;

        // Unscaled time keeps the pace of the icons the same when the game's time scale changes.
        _timer -= Time.UnscaledDeltaTime;
        if (_timer > 0)
            return;

        if (_isClearing)
            ClearNext();
        else
            AddNext();
    }

    private void ClearNext()
    {
        var isAnyLeaving = false;
        foreach (var icon in _icons)
        {
            if (icon.Active && icon.Parent != _waitWaveState)
            {
                icon.ReparentInPlace(_waitWaveState);
                icon.Clear();
                _timer = TimeToNextIco;
                return;
            }
            // An active icon already under _waitWaveState is still sliding out, and counts as
            // leaving until it is hidden.
            isAnyLeaving |= icon.Active;
        }

        // The timer is not restarted here, so this check repeats every frame until the last icon
        // has gone.
        if (!isAnyLeaving)
            PrepareSlots();
    }

    private void PrepareSlots()
    {
        if (_enemies.Count > MaxKinds)
        {
            _isError = true;
            _analyticsManager.UnitNextIconsContainerError("Big_count");
            return;
        }

        while (_containers.Count < _enemies.Count)
            _containers.Add(_grid.Add(new Element()));
        // Slots are kept from wave to wave: after five kinds, a wave of three leaves the first
        // three active and turns off the other two.
        for (var i = 0; i < _containers.Count; i++)
            _containers[i].Active = i < _enemies.Count;
        (_isClearing, _containerIndex) = (false, 0);
    }

    private void AddNext()
    {
        var icon = _icons.Find(static icon => !icon.Active);
        if (icon is null)
            _icons.Add(icon = _waitWaveState.Add(new UnitNextIco()));

        icon.Active = true;
        // The slide ends at the middle of the icon's parent, so changing the parent makes the slot
        // its goal, while reparenting in place lets it set out from where it was.
        icon.Set(_enemies[0]).ReparentInPlace(_containers[_containerIndex++]);
        _enemies.RemoveAt(0);
        _timer = TimeToNextIco;
    }
}
