/*
 * Shows one upgrade's words, progress and lock, and keeps them in step with purchases. Set binds
 * the card to its upgrade and must come before the other updates, which read UpdateData;
 * UpdateState then redraws state and progress from the managers. A card with a list follows the
 * lab, while one without a list counts as owned and ignores purchases. A fake card binds itself on
 * enabling and shows a fixed number of bought levels.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Meta.Lab;

/// <summary>The card of one upgrade: in a list of the lab, or alone as a bonus level's reward. Alone, give it a size.</summary>
public sealed partial class UpdateLabButton : PagerCard
{
    private const int FakeLevelsBuyed = 2;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    /// <summary>
    /// Null outside the lab, which makes SetState treat the upgrade as owned and stops the card
    /// from marking it as seen.
    /// </summary>
    private SubLabController? _subLabController;
    private Tween _pulse;

    public UpdateData UpdateData { get; private set; } = null!;

    /// <summary>Makes it a still picture of this upgrade, of three levels or more, with two of them bought.</summary>
    public UpdateData? UpdateDataFake { get; init; }

    private bool IsFakeData => UpdateDataFake is not null;

    /// <param name="subLabController">The list that it is in; none outside the lab.</param>
    public void Set(SubLabController? subLabController, UpdateData updateData)
    {
        (_subLabController, UpdateData) = (subLabController, updateData);
        (_title.Term, _name.Term) = (UpdateDescription.Title(updateData), UpdateDescription.Name(updateData));
        if (updateData.Setting.Tower is { } tower)
        {
            _updateIco.SetUpdate(tower.Parameters);
            _statsPanel.SetStats(tower);
        }

        UpdateState();
        // A reward card has no list to choose it, so it plays its chosen animation itself; a still
        // picture doesn't.
        if (subLabController is null && !IsFakeData)
            AnimationChoosed();
    }

    public void UpdateState()
    {
        SetState();
        SetInfo();
    }

    public void SetInfo()
    {
        var (setting, levels) = (UpdateData.Setting, UpdateData.Setting.Levels.Count);
        var buyed = IsFakeData ? FakeLevelsBuyed : _labUpdatesManager.CountBuyed(UpdateData.HashCode);
        _upgradeAvailable.Active = buyed > 0 && buyed < levels;
        _complete.Active = buyed >= levels;

        // The first index is the level owned, the second the one to come, both kept inside the
        // list. With three levels, none bought gives 0 and 0, one gives 0 and 1, and three give 2
        // and 2; equal indexes show single values.
        _description.Describe(UpdateData, Math.Clamp(buyed - 1, 0, levels - 1), Math.Min(buyed, levels - 1));
        if (setting.Type != AbilityTypes.NewTower)
            _updateIco.Set(setting.Type, buyed + 1, levels);
    }

    public override void AnimationChoosed()
    {
        base.AnimationChoosed();
        // Only an opened or owned card counts as seen. A closed one stays unseen, so NewUpdateSign
        // can still announce it once it opens.
        if (_subLabController is not null && State != CardState.Closed)
            _labUpdatesManager.AddShowedUpdate(UpdateData.HashCode);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Attach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);

        // A card that is scrolled out of sight is switched off, and hears of no purchase meanwhile.
        if (_subLabController is not null)
            UpdateState();
        else if (UpdateDataFake is not null)
            Set(null, UpdateDataFake);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);
        // Ends the animation at its final values, so the flash is not left half faded when the
        // card comes back.
        _pulse.Complete();
    }

    private void OnLabUpdateBuyed(LabUpdateBuyedEvent purchase)
    {
        if (_subLabController is null)
            return;

        // Each lab card refreshes on any purchase, since buying one upgrade can open another; only
        // the bought one goes on to the animation.
        UpdateState();
        if (purchase.UpdateData != UpdateData)
            return;

        // The old animation must end before the alpha is set, because completing it afterwards
        // would put the flash back to 0.
        _pulse.Complete();
        _flash.Alpha = FlashAlpha;
        _pulse = Animate().Fade(_flash, 0, FlashTime).And.Pulse(_updateIco, 1.2f);
    }

    private void SetState()
    {
        var (hashCode, minLevel) = (UpdateData.HashCode, UpdateData.Setting.MinLevel);
        var isOwned = _subLabController is null || _labUpdatesManager.IsBuyed(hashCode);
        _locked.Active = !isOwned && !_playerManager.IsEnoughLevel(minLevel);
        _minLevelText.SetNumber(minLevel);

        // Ownership comes first, so a bought upgrade stays Passed whatever the player's level is.
        // Otherwise it needs both the level and a bought predecessor to be Opened; with the level
        // alone it is Closed without a lock.
        State =
            isOwned ? CardState.Passed
            : !_locked.Active && _labUpdatesManager.IsPrevBuyed(hashCode) ? CardState.Opened
            : CardState.Closed;
        _picture.Alpha = _words.Alpha = State == CardState.Closed ? ClosedAlpha : 1;
    }
}
