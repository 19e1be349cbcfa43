using Causeway.Game.Battle.Hud;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Menu;

/// <summary>The player's money beside a coin, which flashes red when there is too little of it.</summary>
/// <param name="countsUpFirst">Its first value is counted up to, like every later one.</param>
public sealed class MoneyCounter(bool countsUpFirst = true) : View
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private readonly Image _moneyIco = Icon("coin");
    private readonly AnimateValueText _money = new() { AnimateImmediatelyAtOnEnable = !countsUpFirst };
    private Tween _moneySequence;

    /// <summary>The money on a button with a plus, for leading to the shop.</summary>
    public static ButtonCustom ShopButton()
    {
        var content = Row(new MoneyCounter(countsUpFirst: false), Icon("plus", 28).Tinted(Theme.Green))
            .Padded(new Insets(24, 0));
        return new ButtonCustom("ui/button_quiet", content) { Press = PressAnimation.Gentle(), Name = "money" }.Sized(
            0,
            68
        );
    }

    protected override Element Layout()
    {
        ShowMoney();
        return Row(_moneyIco, _money).Spaced(12);
    }

    protected override void OnEnable()
    {
        ShowMoney();
        EventManager.Attach<ChangePlayerMoneyEvent>(ShowMoney);
        EventManager.Attach<NotEnoughPlayerMoneyEvent>(Refuse);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<ChangePlayerMoneyEvent>(ShowMoney);
        EventManager.Detach<NotEnoughPlayerMoneyEvent>(Refuse);
        _moneySequence.Complete();
    }

    private void ShowMoney() => _money.SetValue(_playerManager.Money);

    private void Refuse()
    {
        _moneySequence.Kill();
        _moneySequence = Animate().RefusalPulse(_moneyIco);
    }
}
