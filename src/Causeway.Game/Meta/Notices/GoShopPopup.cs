/*
 * Tells the player what sum is missing and turns a click on any of its four buttons into a yes or
 * a no. Set keeps what the report will need, OnCreate ties the buttons to Answer, and Answer
 * closes the popup and reports the choice.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Meta.Notices;

/// <summary>Says how much money is missing, and offers the way to the shop.</summary>
public sealed class GoShopPopup : UnpromptedPopup
{
    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private readonly Text _missing = Heading(size: 48);
    private readonly ButtonCustom _yes = MainButton("go_shop.yes");
    private readonly ButtonCustom _no = QuietButton("go_shop.no");
    private string _data = "";
    private int _moneyNeed;

    /// <param name="data">What could not be paid for, for analytics.</param>
    public void Set(string data, int moneyNeed)
    {
        (_data, _moneyNeed) = (data, moneyNeed);
        _missing.SetNumber(moneyNeed);
    }

    protected override Element Layout() =>
        Dialog(
            "go_shop.title",
            Inset(Row(Label("go_shop.missing", Theme.BodySize), ShopKit.Coins(_missing))).Padded(24),
            Paragraph("go_shop.question"),
            Actions(_no, _yes)
        );

    protected override void OnCreate()
    {
        _yes.Clicked += () => Answer(isGoShop: true);
        // Closing by the button or the layer counts as a no, so analytics hears of it as well.
        foreach (var button in (Button[])[_no, _close, _closeLayer])
            button.Clicked += () => Answer(isGoShop: false);
    }

    private void Answer(bool isGoShop)
    {
        // A no sends nothing; only the report below tells of it.
        if (isGoShop)
            EventManager.Send(new GoShopEvent());
        Close();
        _analyticsManager.ShopNeedPopup(isGoShop, _data, _moneyNeed);
    }
}
