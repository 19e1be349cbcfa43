/*
 * Builds a hidden card list and a switch for each upgrade group, then leaves the lists to the
 * switches and one buy button to them all. Turning on the main group's switch in the first frame
 * shows its list, whose chosen card hands its upgrade to the buy button. The tutorial pointer
 * waits for that upgrade, so it is requested in OnEnable and settled in OnLateFrame.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Lab;

/// <summary>The lab tab: a switch and a list of cards for each group of upgrades, and one buy button for all.</summary>
public sealed partial class LabSubMenu() : SubMenu("menu.lab")
{
    [Inject]
    private readonly UpdatesDatabaseSettings _updatesDatabase = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    private readonly List<LabToggle> _toggles = [];
    private readonly List<SubLabController> _subLabs = [];
    private LabToggle? _mainToggle;
    private bool _isPointerDue;

    public override void Init()
    {
        var toggleGroup = new ToggleGroup();
        foreach (var group in _updatesDatabase.Updates)
        {
            var subLab = _subLabsContainer.Add(new SubLabController(group).Hidden());
            foreach (var update in group.Updates.Where(update => update.Setting.IsEnable))
                subLab.AddUpdate(update);

            var toggle = _togglesContainer.Add(new LabToggle(toggleGroup, group, subLab).Flexible());
            // If several groups are marked as main the last one wins; with none, no switch is
            // turned on at the start.
            if (group.IsMainGroup)
                _mainToggle = toggle;
            _toggles.Add(toggle);
            _subLabs.Add(subLab);
        }
    }

    public void UpdateLab()
    {
        foreach (var toggle in _toggles)
            toggle.UpdateLabToggle();
        foreach (var subLab in _subLabs)
            subLab.UpdateLabButtons();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Attach<LabUpdateDelByCheatEvent>(OnLabUpdateDelByCheat);
        // The or keeps a pointer that is still due from an earlier enabling, even when the
        // tutorial has no step to take now.
        _isPointerDue |= _tutorialManager.NextStep(_tutorialManager.ShowLabMenuSteps);
    }

    protected override void OnFirstFrame() => _mainToggle?.Toggle.IsOn = true;

    /// <summary>
    /// Runs on until an upgrade has been chosen, then acts once and clears the flag. When nothing
    /// can be bought, it advances the buying steps itself, as no purchase will.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!_isPointerDue || BuyButton.UpdateDataCurrent is null)
            return;

        // The pointer locks every other control, so pointing at what cannot be bought would trap the player.
        _isPointerDue = false;
        if (BuyButton.CanBuy)
            BuyButton.ShowTutorPoint();
        else
            _tutorialManager.NextStep(_tutorialManager.BuyUpdatesSteps);
    }

    protected override void OnDisable() => EventManager.Detach<LabUpdateDelByCheatEvent>(OnLabUpdateDelByCheat);

    /// <summary>
    /// The cheat's event names no upgrade, so the one on the buy button is taken; before any choice
    /// nothing is sent.
    /// </summary>
    private void OnLabUpdateDelByCheat()
    {
        if (BuyButton.UpdateDataCurrent is { } update)
            EventManager.Send(new LabUpdateDelEvent(update));
    }
}
