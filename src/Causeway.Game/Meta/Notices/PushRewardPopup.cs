using Causeway.Game.Core.Progress;
using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Meta.Notices;

/// <summary>Pays the reward for coming back, however it is closed.</summary>
public sealed class PushRewardPopup : UnpromptedPopup
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private readonly Text _text = Heading(size: 64);
    private readonly ButtonCustom _yes = GoodButton("common.collect");
    private int _reward;

    public void Set(int reward)
    {
        _reward = reward;
        _text.SetNumber(reward, "+");
    }

    public override void Close()
    {
        if (IsGone)
            return;

        _playerManager.OnPushReward(_reward);
        base.Close();
    }

    protected override Element Layout() =>
        Dialog(
            "push.title",
            Paragraph("push.reward"),
            Column(ShopKit.Treasure(Icon("shop_coins_3", 200), 280, Theme.Amber), ShopKit.Coins(_text, 56)).Spaced(0),
            _yes
        );

    protected override void OnCreate()
    {
        (_close.Active, _yes.ClickEffect) = (false, "ui/coins");
        CloseOn(_yes);
    }

    // Its notification is already struck off, so the next start would not offer the reward again.
    protected override void OnApplicationQuit() => Close();
}
