using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Battle.Abilities;

/// <summary>A strike is dragged from this button onto the field. Letting go outside the bounds costs nothing.</summary>
public sealed class SupportButton : ChargeButton, IPressHandler
{
    private const string ClickEffect = "battle/strike_pick";
    private const string ClickDisableEffect = "ui/refuse";
    private const string CallSupportEffect = "battle/strike_call";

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

    private bool IsLocked => _tutorialManager.IsLockByTutorial(this);

    void IPressHandler.OnPointerDown()
    {
        if (IsLocked)
            return;

        if (IsReady)
        {
            _abilityTitle.Close();
            _supportArea = _unitsContainer.CreateSupportArea(_supportAreaTemplate, Type, _radius, _delay);
        }
        else
        {
            ShowWait();
        }
        _audioManager.PlayOneShotUi(IsReady ? ClickEffect : ClickDisableEffect);
    }

    void IPressHandler.OnPointerUp()
    {
        // A lock that began during the drag forbids the call, but the circle must go: it holds the camera still.
        if (IsLocked)
            PutBack();
        if (_supportArea is null)
            return;

        var isCalled = _supportArea.CallSupport();
        _supportArea = null;
        _audioManager.PlayOneShotUi(isCalled ? CallSupportEffect : ClickDisableEffect);
        if (isCalled)
        {
            SpendCharge();
            Reload();
        }
        else
        {
            _playerAbilitiesManager.AbilityTitleContainer.ShowHint(_abilityTitle, "ability.drag");
        }
    }

    protected override Element Layout() => Face(_supportAreaTemplate.Id);

    protected override void OnDisable()
    {
        base.OnDisable();
        PutBack();
    }

    private protected override void SetUp(IReadOnlyList<float> values, float upgradeFactor)
    {
        (_radius, _delay) = (values[2] * upgradeFactor, values[3]);
        _unitsContainer.CreateNewSupportArea(_supportAreaTemplate, Type, _radius).CreatePreLoadObjects();
    }

    /// <summary>Drops the circle being dragged, if any, for nothing; the release that follows does nothing.</summary>
    /// <returns>Whether there was one.</returns>
    public bool PutBack()
    {
        if (_supportArea is null)
            return false;

        _supportArea.Active = false;
        _supportArea = null;
        return true;
    }
}
