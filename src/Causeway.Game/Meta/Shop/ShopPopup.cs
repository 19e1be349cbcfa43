using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Shop;

/// <summary>The shop as a window over a battle or a popup. It is made once, and closing only hides it.</summary>
public sealed class ShopPopup : Popup
{
    private const float Edge = 40;

    private readonly ShopController _shop = new();
    private readonly ButtonCustom _moneyBtn = new ButtonCustom(default, new MoneyCounter()).Named("money");

    // The window hides whatever counter lies behind it, so without the button it shows a plain one.
    private readonly MoneyCounter _money = new();
    private Action? _onClose;

    // The camera hears of it through ShopShowEvent.
    protected override bool IsLockCamera => false;

    public void Init()
    {
        _shop.Init();
        CloseOn(_close, _moneyBtn);
    }

    /// <param name="isMoneyButtonActive">Makes the player's money a button that closes the window.</param>
    /// <param name="onClose">Runs once, when the window closes.</param>
    public void Show(bool isMoneyButtonActive, Action? onClose)
    {
        _shop.UpdateSpecialOffers();
        _shop.Show();
        (_onClose, _moneyBtn.Active, _money.Active) = (onClose, isMoneyButtonActive, !isMoneyButtonActive);
        Active = true;
    }

    public override void Close() => Active = false;

    protected override Element Layout() =>
        Shadowed(
            Panel(
                    Column(
                            Row(Title("shop.title").Aligned(Anchor.Left).Flexible(), _money, _moneyBtn, _close)
                                .Spaced(32),
                            _shop.Flexible()
                        )
                        .Spaced(16)
                        .Fill()
                )
                .Padded(new Insets(Edge, 20, Edge, 24))
                .Sized(ShopController.Width + 2 * Edge, 1000)
        );

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Send(new ShopShowEvent(Show: false));
        OpenTween();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Send(new ShopShowEvent(Show: true));
        (var onClose, _onClose) = (_onClose, null);
        onClose?.Invoke();
    }
}
