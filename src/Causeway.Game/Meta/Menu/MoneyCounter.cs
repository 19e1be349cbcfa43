using Causeway.Game.Battle.Hud;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Menu;

/// <summary>The player's money beside a coin, which flashes red when there is too little of it.</summary>
public sealed class MoneyCounter : View
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private readonly Image _moneyIco = Icon("coin");
    private readonly AnimateValueText _money = new();
    private Tween _moneySequence;

    protected override Element Layout() => Row(_moneyIco, _money).Spaced(12);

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
