/*
 * Lays out the shop strip of the daily bonus: the gift, the title, the countdown and the collect
 * button. The fields are filled here and driven by the other half of the class, which switches,
 * fades and scales them.
 */
using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Meta.Daily;

public sealed partial class DailyBonusButton
{
    private readonly ButtonCustom _button = GoodButton("common.collect").Named("daily.collect");
    private readonly Image _rewardIco = Icon("gift", 92);
    private readonly Image _ready = Frame(Theme.Green);
    private readonly Text _rewardText = Heading().Tinted(Theme.Amber);
    private readonly Text _timerTitleText = Label();
    private readonly Text _timerTimeText = Heading(size: 28).Tinted(Theme.Cyan);
    private CanvasGroup _reward = null!;
    private Element _strip = null!;

    protected override Element Layout()
    {
        _button.ClickEffect = "ui/coins";
        // Starts hidden in the same group as the gift, so that PlayReward can show the amount in
        // the gift's place.
        _reward = new CanvasGroup().With(Column(Icon("coin", 56), _rewardText).Spaced(0)).Hidden();
        return _strip = ShopKit.Strip(
            ShopKit.Treasure(Group(_rewardIco, _reward), 130, Theme.Green),
            "daily.title",
            Row(_timerTitleText, _timerTimeText).Spaced(10).Aligned(Anchor.Left),
            Group(),
            _button,
            _ready
        );
    }
}
