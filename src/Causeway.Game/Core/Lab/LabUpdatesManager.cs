using System.Runtime.InteropServices;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Analytics;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Core.Lab;

/// <summary>
/// What the player has bought in the lab, and what comes of it. It takes any purchase: the lab screen decides whether
/// one is allowed, and <see cref="PlayerManager"/> charges for it.
/// </summary>
public sealed partial class LabUpdatesManager : Node
{
    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly UpdatesDatabaseSettings _updatesDatabase = null!;

    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _levelsDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    // One hash code for each bought level.
    private List<int> _labUpdatesBuyed = [];
    private List<int> _labUpdatesShowed = [];

    /// <summary>Reads the purchases from the save file.</summary>
    public void Init()
    {
        _labUpdatesBuyed = Saver.LoadList<int>(Saver.UPDATES_LIST);
        _labUpdatesShowed = Saver.LoadList<int>(Saver.UPDATES_SHOWED);
        SetGroupsUpdates();
    }

    /// <summary>Buys the next level of an upgrade.</summary>
    public void UnlockLabUpdate(UpdateData updateData)
    {
        _labUpdatesBuyed.Add(updateData.HashCode);
        AddUpdate(updateData);
        Saver.Save(Saver.UPDATES_LIST, _labUpdatesBuyed);
        EventManager.Send(new LabUpdateBuyedEvent(updateData));
        _analyticsManager.LabUpdate(updateData);
        if (updateData.Setting.Levels.Count > 1 && IsBuyedFull(updateData))
            _googlePlayManager.UnlockAchievement(_gameDatabase.MaxUpgradeAchievementId);
    }

    /// <summary>Notes that the player has seen an upgrade, so that it is no longer marked as new.</summary>
    public void AddShowedUpdate(int hashCode)
    {
        if (IsUpdateShowed(hashCode))
            return;

        _labUpdatesShowed.Add(hashCode);
        Saver.Save(Saver.UPDATES_SHOWED, _labUpdatesShowed);
        EventManager.Send(new LabUpdateWasShowEvent());
    }

    public bool IsUpdateShowed(int hashCode) => _labUpdatesShowed.Contains(hashCode);

    public bool IsBuyed(int hashCode) => _labUpdatesBuyed.Contains(hashCode);

    public int CountBuyed(int hashCode) => CollectionsMarshal.AsSpan(_labUpdatesBuyed).Count(hashCode);

    public bool IsBuyedFull(UpdateData updateData) =>
        CountBuyed(updateData.HashCode) >= updateData.Setting.Levels.Count;

    /// <summary>The last level bought, or the first when none is. A <paramref name="fakeIndex"/> stands in for it.</summary>
    public int GetUpdateLevelIndex(UpdateData updateData, int fakeIndex = -1) =>
        fakeIndex != -1 ? fakeIndex : ClampLevel(updateData, CountBuyed(updateData.HashCode) - 1);

    /// <summary>The level that the next purchase buys. A <paramref name="fakeIndex"/> stands in for it.</summary>
    public int GetUpdateLevelIndexNext(UpdateData updateData, int fakeIndex = -1) =>
        fakeIndex != -1 ? fakeIndex : ClampLevel(updateData, CountBuyed(updateData.HashCode));

    /// <summary>The level at <see cref="GetUpdateLevelIndex"/>.</summary>
    public UpdateSettingsLevel GetUpdateLevel(UpdateData updateData) =>
        updateData.Setting.Levels[GetUpdateLevelIndex(updateData)];

    /// <summary>The upgrade is the first that its group offers, or the one before it is bought.</summary>
    public bool IsPrevBuyed(int hashCode)
    {
        var isPrevBuyed = true;
        foreach (var update in OfferedIn(hashCode))
        {
            if (update.HashCode == hashCode)
                return isPrevBuyed;
            isPrevBuyed = IsBuyed(update.HashCode);
        }
        return false;
    }

    /// <summary>The upgrade of a group that the player is likeliest to buy next; -1 when the group offers none.</summary>
    public int GetFirstPossibleUpdate(int hashCode)
    {
        UpdateData? partial = null;
        UpdateData? last = null;
        foreach (var update in OfferedIn(hashCode))
        {
            if (!IsBuyed(update.HashCode))
                return (
                    partial is null || _playerManager.IsEnoughLevel(update.Setting.MinLevel) ? update : partial
                ).HashCode;
            if (!IsBuyedFull(update))
                partial = update;
            last = update;
        }
        return (partial ?? last)?.HashCode ?? -1;
    }

    /// <summary>The last bought upgrade of a group, or else its first; -1 when the group has none.</summary>
    public int GetLastOpenedUpdate(int hashCode)
    {
        var updates = _updatesDatabase.GetGroup(hashCode).Updates;
        return (updates.LastOrDefault(update => IsBuyed(update.HashCode)) ?? updates.FirstOrDefault())?.HashCode ?? -1;
    }

    protected override void OnEnable()
    {
        EventManager.Attach<ChangePlayerLevelEvent>(SetGroupsUpdates);
        EventManager.Attach<LabUpdateDelEvent>(OnLabUpdateDel);
        EventManager.Attach<LabClearAllByCheatEvent>(OnLabClearAll);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<ChangePlayerLevelEvent>(SetGroupsUpdates);
        EventManager.Detach<LabUpdateDelEvent>(OnLabUpdateDel);
        EventManager.Detach<LabClearAllByCheatEvent>(OnLabClearAll);
    }

    private static int ClampLevel(UpdateData update, int index) =>
        Math.Clamp(index, 0, update.Setting.Levels.Count - 1);

    private IEnumerable<UpdateData> OfferedIn(int hashCode) =>
        _updatesDatabase.GetGroup(hashCode).Updates.Where(update => update.Setting.IsEnable);

    private void OnLabUpdateDel(LabUpdateDelEvent evt)
    {
        _labUpdatesBuyed.Remove(evt.UpdateData.HashCode);
        OnPurchasesTakenBack();
    }

    private void OnLabClearAll(LabClearAllByCheatEvent evt)
    {
        _labUpdatesBuyed.Clear();
        OnPurchasesTakenBack();
    }

    private void OnPurchasesTakenBack()
    {
        SetGroupsUpdates();
        Saver.Save(Saver.UPDATES_LIST, _labUpdatesBuyed);
        EventManager.Send(new LabUpdateEvent());
    }
}
