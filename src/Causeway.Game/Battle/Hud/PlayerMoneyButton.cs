/*
 * Shows the player's money and passes clicks on to whoever subscribes to Clicked. The number is
 * read from PlayerManager at layout, on each enable and at each money event, so no amount is
 * passed around.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Battle.Hud;

/// <summary>The player's own money, as a button that leads to the shop. Its coin flashes when there is too little.</summary>
public sealed class PlayerMoneyButton : View
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private readonly Image _moneyIco = Icon("coin", 38);
    private readonly AnimateValueText _money = new(30) { AnimateImmediatelyAtOnEnable = true };
    private Tween _moneySequence;

    public event Action? Clicked;

    protected override Element Layout()
    {
        var content = Row(_moneyIco, _money, Icon("plus", 26).Tinted(Theme.Green)).Spaced(12).Padded(new Insets(20, 0));
        var button = new ButtonCustom("ui/button_quiet", content)
        {
            Press = PressAnimation.Gentle(),
            Name = "playerMoney",
        };
        button.Clicked += () => Clicked?.Invoke();
        // Set before the number is first enabled, so that it appears at its value and does not
        // count up from 0.
        ShowMoney();
        return button.Sized(0, 60);
    }

    protected override void OnEnable()
    {
        EventManager.Attach<ChangePlayerMoneyEvent>(ShowMoney);
        EventManager.Attach<NotEnoughPlayerMoneyEvent>(OnNotEnoughPlayerMoney);
        // Money may have changed while the events were detached, so it is read again.
        ShowMoney();
    }

    protected override void OnDisable()
    {
        EventManager.Detach<ChangePlayerMoneyEvent>(ShowMoney);
        EventManager.Detach<NotEnoughPlayerMoneyEvent>(OnNotEnoughPlayerMoney);
        // Runs the flash to its end, where a kill could leave the coin halfway through it.
        _moneySequence.Complete();
    }

    private void ShowMoney() => _money.SetValue(_playerManager.Money);

    private void OnNotEnoughPlayerMoney()
    {
        _moneySequence.Kill();
        _moneySequence = Animate().RefusalPulse(_moneyIco);
    }
}
