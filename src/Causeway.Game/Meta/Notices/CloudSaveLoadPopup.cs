/*
 * Asks whether the cloud copy should replace the local progress. Set fills in the copy's numbers
 * and wires both answers; OnCreate shows the local numbers and lets the popup be closed without
 * one. Either answer ends in CloseAnswered, which a plain close bypasses.
 */
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Services.Analytics;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Meta.Notices;

/// <summary>Offers a cloud copy in place of this computer's progress. Closed without an answer, it is offered again.</summary>
public sealed partial class CloudSaveLoadPopup : UnpromptedPopup
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    /// <param name="action">Takes the copy.</param>
    public void Set(int level, int money, Action action)
    {
        _level.SetNumber(level);
        _money.SetNumber(money);
        _ok.Clicked += () =>
        {
            // Comes before the action, because the report reads the local level and money, which
            // taking the copy may change.
            Report(isLoad: true);
            action();
            CloseAnswered();
            _popupManager.CloseGameMenu();
        };
        _no.Clicked += () =>
        {
            Report(isLoad: false);
            CloseAnswered();
        };

        void Report(bool isLoad) =>
            _analyticsManager.CloudSaveLoad(isLoad, _playerManager.Level, _playerManager.Money, level, money);
    }

    protected override void OnCreate()
    {
        _localLevel.SetNumber(_playerManager.Level);
        _localMoney.SetNumber(_playerManager.Money);
        CloseOn(_close, _closeLayer);
    }

    private void CloseAnswered()
    {
        // Saved for a refusal too, which marks this copy as answered.
        Saver.Save(Saver.CLOUD_LAST_SAVED_TIMESTAMP, _googlePlayManager.LastModifiedTimestamp);
        Close();
    }
}
