/*
 * Keeps the bonus it is shown with and hands it to the player manager on closing. The collect
 * button has no handler of its own: it closes the popup like the other controls, and Close pays.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Settings;

/// <summary>Pays the bonus for a rating, once, whichever way it is closed.</summary>
public sealed partial class ThanksForRateGamePopup : Popup
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private int _bonusValue;

    public void Show(int bonus)
    {
        _bonusValue = bonus;
        _bonus.SetNumber(bonus, "+");
        OpenTween();
    }

    public override void Close()
    {
        // Without this a second click could pay twice.
        if (IsGone)
            return;

        _playerManager.OnReviewReward(_bonusValue);
        Destroy();
    }

    protected override void OnCreate() => CloseOn(_close, _closeLayer, _reward);
}
