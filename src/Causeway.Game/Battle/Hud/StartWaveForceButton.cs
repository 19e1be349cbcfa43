using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Roads;

namespace Causeway.Game.Battle.Hud;

/// <summary>Calls the next wave while this one is still on the field, for a bonus that dwindles. It takes two clicks.</summary>
public sealed partial class StartWaveForceButton : WaveButton
{
    private const float TimeShowBonus = 2;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly RoadsContainer _roadsContainer = null!;

    private float _moneyBonus;
    private float _time;
    private float _fullTime;
    private float _fullBonusTime;
    private Tween _showBonusTween;

    // A button that is still shrinking away has been paid for already.
    private bool IsOffered => _button is { Active: true, IsInteractable: true };

    private int Bonus => (int)MathF.Round(Fill.FillAmount * _moneyBonus);

    public void ShowButton()
    {
        var level = _battleManager.CurrentLevel;
        (_fullTime, _fullBonusTime) = (level.WaveForceButtonTime, level.WaveForceButtonFullBonusTime);
        (_moneyBonus, _time) = (level.WaveForceButtonBonusMoney, 0);
        ShowFill();
        if (_moneyBonus != 0)
            Open(_button);
        else
            _button.Active = false;
    }

    /// <summary>Ends the offer, and pays what is left of the bonus.</summary>
    public void CloseButton()
    {
        if (!IsOffered)
            return;

        Close(_button);
        AddBonus();
    }

    protected override void OnCreate()
    {
        _button.onPreConfirm += _battleManager.ShowNextRoads;
        _button.onDeselectPreConfirm += OnWithdrawn;
        _button.Clicked += _battleManager.StartWaveForce;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _showBonusTween.Kill();
    }

    protected override void OnFrame()
    {
        if (!IsOffered || _time >= _fullTime)
            return;

        _time += Time.DeltaTime;
        ShowFill();
    }

    // When the wave ends between the two clicks, the roads on show are the countdown's and must stay.
    private void OnWithdrawn()
    {
        if (IsOffered)
            _roadsContainer.CloseRoads();
    }

    private void ShowFill()
    {
        Fill.FillAmount = _time <= _fullBonusTime ? 1 : 1 - (_time - _fullBonusTime) / (_fullTime - _fullBonusTime);
        _offer.SetNumber(Bonus, "+");
    }

    private void AddBonus()
    {
        if (Fill.FillAmount <= 0)
            return;

        _text.SetNumber(Bonus, "+");
        _battleManager.StartWaveForceBonus(Bonus);
        _showBonusTween.Kill();
        _price.Active = true;
        _showBonusTween = Animate().PopIn(_price).Wait(TimeShowBonus).PopOut(_price).Hide(_price);
    }
}
