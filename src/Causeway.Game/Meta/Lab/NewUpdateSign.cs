/*
 * Works out whether any upgrade in scope is open but not yet looked at, and shows a dot if so. The
 * scope is one group after SetGroup, and otherwise all groups in the database. Refresh runs on
 * enabling and whenever an upgrade is viewed or bought or the player's level changes, while
 * OnFrame only moves the ring.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Lab;

/// <summary>A red dot, shown while a lab group, or the whole lab, has an open upgrade that the player has not looked at.</summary>
public sealed class NewUpdateSign : View
{
    private const int MinPlayerLevelForAnimation = 3;
    private const float Side = 22;
    private const float RippleScale = 2.4f;
    private const float RippleTime = 1.1f;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly UpdatesDatabaseSettings _updatesDatabase = null!;

    private readonly Image _ico = new Image("ui/circle").Tinted(Theme.Red).Sized(Side, Side).Hidden();
    private readonly Image _circle = new Image("ui/ring").Tinted(Theme.Red).Sized(Side, Side).Hidden();
    /// <summary>
    /// Null stands for the whole lab, which is also the only case in which the ring can appear.
    /// </summary>
    private UpdateDatabaseSettings? _group;

    public bool IsShown => _ico.Active;

    public bool IsRippling => _circle.Active;

    /// <summary>Makes it the sign of one group, where it would be that of the whole lab.</summary>
    public void SetGroup(UpdateDatabaseSettings group)
    {
        _group = group;
        // While disabled there is no need to refresh, since OnEnable does it with the group stored
        // here.
        if (IsEnabled)
            Refresh();
    }

    protected override Element Layout() => Group(_circle, _ico).Sized(Side, Side);

    protected override void OnEnable()
    {
        EventManager.Attach<LabUpdateWasShowEvent>(Refresh);
        EventManager.Attach<ChangePlayerLevelEvent>(Refresh);
        EventManager.Attach<LabUpdateBuyedEvent>(Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        EventManager.Detach<LabUpdateWasShowEvent>(Refresh);
        EventManager.Detach<ChangePlayerLevelEvent>(Refresh);
        EventManager.Detach<LabUpdateBuyedEvent>(Refresh);
    }

    protected override void OnFrame()
    {
        // The remainder runs from 0 up to 1 every 1.1 seconds, then starts over. Halfway through,
        // at 0.55 seconds, the ring has scale 1.7 and alpha 0.5.
        var spread = (float)(Time.UnscaledTime / RippleTime % 1);
        (_circle.Scale, _circle.Alpha) = (new Vector2(float.Lerp(1, RippleScale, spread)), 1 - spread);
    }

    private void Refresh()
    {
        _ico.Active = _group is null ? _updatesDatabase.Updates.Any(HasNews) : HasNews(_group);
        _circle.Active = _ico.Active && _group is null && _playerManager.IsEnoughLevel(MinPlayerLevelForAnimation);
    }

    /// <summary>
    /// An upgrade counts only if it is enabled, within the player's level, preceded by a bought one
    /// and not yet shown. A group without upgrades has no news.
    /// </summary>
    private bool HasNews(UpdateDatabaseSettings group) =>
        group.Updates.Any(update =>
            update.Setting.IsEnable
            && _playerManager.IsEnoughLevel(update.Setting.MinLevel)
            && _labUpdatesManager.IsPrevBuyed(update.HashCode)
            && !_labUpdatesManager.IsUpdateShowed(update.HashCode)
        );
}
