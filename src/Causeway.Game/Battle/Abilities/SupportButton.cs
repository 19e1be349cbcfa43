using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Battle.Abilities;

/// <summary>A strike is dragged from this button onto the field. Letting go outside the bounds costs nothing.</summary>
public sealed class SupportButton : ChargeButton, IPressHandler
{
    [Inject]
    private readonly UnitsContainer _unitsContainer = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    private readonly SupportAreaTemplate _supportAreaTemplate;
    private float _radius;
    private float _delay;

    /// <summary>The circle being dragged, if the press was on a ready button.</summary>
    private SupportArea? _supportArea;

    public SupportButton(AbilityTypes type)
        : base(type)
    {
        _supportAreaTemplate =
            type == AbilityTypes.SupportDamage ? SupportAreaTemplate.Damage : SupportAreaTemplate.Slow;
        CatchesPointer = true;
    }

    void IPressHandler.OnPointerDown()
    {
        if (_tutorialManager.IsLockByTutorial(this, isIgnoreTutorial: false))
            return;

        if (IsReady)
            _supportArea = _unitsContainer.CreateSupportArea(_supportAreaTemplate, Type, _radius, _delay);
        else
            ShowWait();
        _audioManager.PlayOneShotUi(IsReady ? "battle/strike_pick" : "ui/refuse");
    }

    // A circle that was picked up is always let go, even under a lock that began since: it holds the camera still.
    void IPressHandler.OnPointerUp()
    {
        if (_supportArea is null)
            return;

        var isCalled = _supportArea.CallSupport();
        _supportArea = null;
        _audioManager.PlayOneShotUi(isCalled ? "battle/strike_call" : "ui/refuse");
        if (!isCalled)
            return;

        SpendCharge();
        Reload();
    }

    protected override Element Layout() => Face(_supportAreaTemplate.Id);

    protected override void OnDisable()
    {
        base.OnDisable();
        _supportArea?.Active = false;
        _supportArea = null;
    }

    private protected override void SetUp(IReadOnlyList<float> values, float upgradeFactor)
    {
        (_radius, _delay) = (values[2] * upgradeFactor, values[3]);
        _unitsContainer.CreateNewSupportArea(_supportAreaTemplate, Type, _radius).CreatePreLoadObjects();
    }
}
