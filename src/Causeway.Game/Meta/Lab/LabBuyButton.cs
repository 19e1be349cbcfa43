/*
 * Keeps one upgrade as the current one and derives the button's state, tip and price from it. A
 * card's choice or a finished purchase goes through OnLabUpdateChoosed, which stores the upgrade
 * and redraws; changes of money, level or lab go through Redraw, which repeats that for the stored
 * upgrade. A click runs Buy when the button accepts it and Refuse when it is disabled. Both work
 * the state out again with StateOf and don't rely on what was last drawn.
 */
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Meta.Lab;

/// <summary>Buys the next level of the chosen upgrade, or says why it cannot be bought.</summary>
public sealed partial class LabBuyButton : View
{
    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    public enum BuyStates
    {
        Normal,
        Closed,
        Buyed,
    }

    public enum BuyTipStates
    {
        NoTip,
        NoUnlockPrev,
        NoEnoughLevel,
        UpgradeAvailable,
    }

    /// <summary>The upgrade last chosen or bought; none until the lab has been opened.</summary>
    public UpdateData? UpdateDataCurrent { get; private set; }

    /// <summary>A click now would buy something.</summary>
    public bool CanBuy =>
        UpdateDataCurrent is { } update
        && StateOf(update).State == BuyStates.Normal
        && _playerManager.IsEnoughMoney(PriceOf(update));

    /// <summary>
    /// The price is looked up in every state, even for an upgrade bought in full, so
    /// GetUpdateLevelIndexNext has to give an index inside Levels then too.
    /// </summary>
    public void OnLabUpdateChoosed(UpdateData updateData)
    {
        UpdateDataCurrent = updateData;
        var (state, tip) = StateOf(updateData);
        Set(state, tip, PriceOf(updateData));
    }

    public void ShowTutorPoint() => _tutorPointActivator.Show();

    protected override void OnCreate()
    {
        _button.Clicked += Buy;
        _button.onDisableClick += Refuse;
    }

    /// <summary>
    /// OnDisable has to detach the same four handlers, so add or remove them in pairs.
    /// </summary>
    protected override void OnEnable()
    {
        EventManager.Attach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);
        EventManager.Attach<ChangePlayerMoneyEvent>(Redraw);
        EventManager.Attach<ChangePlayerLevelEvent>(Redraw);
        EventManager.Attach<LabUpdateEvent>(Redraw);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<LabUpdateBuyedEvent>(OnLabUpdateBuyed);
        EventManager.Detach<ChangePlayerMoneyEvent>(Redraw);
        EventManager.Detach<ChangePlayerLevelEvent>(Redraw);
        EventManager.Detach<LabUpdateEvent>(Redraw);
    }

    /// <summary>
    /// The order of the checks decides which reason the player sees: an upgrade whose predecessor
    /// is missing and whose level is too high reports the predecessor.
    /// </summary>
    private (BuyStates State, BuyTipStates Tip) StateOf(UpdateData update)
    {
        if (_labUpdatesManager.IsBuyedFull(update))
            return (BuyStates.Buyed, BuyTipStates.NoTip);
        if (!_labUpdatesManager.IsPrevBuyed(update.HashCode))
            return (BuyStates.Closed, BuyTipStates.NoUnlockPrev);
        if (!_playerManager.IsEnoughLevel(update.Setting.MinLevel))
            return (BuyStates.Closed, BuyTipStates.NoEnoughLevel);

        // Full purchase was ruled out above, so a bought upgrade still has levels left: one of
        // three bought gives UpgradeAvailable, none bought gives NoTip.
        var isBuyed = _labUpdatesManager.IsBuyed(update.HashCode);
        return (BuyStates.Normal, isBuyed ? BuyTipStates.UpgradeAvailable : BuyTipStates.NoTip);
    }

    private int PriceOf(UpdateData update) =>
        update.Setting.Levels[_labUpdatesManager.GetUpdateLevelIndexNext(update)].Price;

    private void OnLabUpdateBuyed(LabUpdateBuyedEvent purchase) => OnLabUpdateChoosed(purchase.UpdateData);

    private void Redraw()
    {
        if (UpdateDataCurrent is { } update)
            OnLabUpdateChoosed(update);
    }

    private void Buy()
    {
        // With the state known to be Normal, CanBuy below can fail only for lack of money, which
        // is why its else branch reports just that.
        if (UpdateDataCurrent is not { } update || StateOf(update).State != BuyStates.Normal)
            return;

        if (CanBuy)
        {
            _labUpdatesManager.UnlockLabUpdate(update);
            _tutorialManager.NextStep(_tutorialManager.BuyUpdatesSteps);
            _audioManager.PlayOneShotUi(UnlockEffect);
        }
        else
        {
            _playerManager.NoEnoughMoneyEvent(PriceOf(update), update.Setting.Id);
            _audioManager.PlayOneShotUi(NoUnlockEffect);
        }
    }

    /// <summary>
    /// Only a level that is too low gets a message here; a missing predecessor or a full purchase
    /// does nothing.
    /// </summary>
    private void Refuse()
    {
        if (UpdateDataCurrent is { } update && StateOf(update).Tip == BuyTipStates.NoEnoughLevel)
            _playerManager.NoEnoughLevelEvent(update.Setting.MinLevel);
    }
}
