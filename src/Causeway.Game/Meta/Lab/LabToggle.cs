/*
 * Builds the switch for one group and ties it to that group's card list, so that turning it on or
 * off shows or hides the list. Layout creates the switch and the level text, Build hooks the
 * handlers, and UpdateLabToggle sets the lock. The lock is not refreshed by any event here:
 * LabSubMenu.UpdateLab has to call it again after the player's level changes.
 */
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Lab;

/// <summary>The switch that shows one lab group's cards. It is locked until the player can buy the first of them.</summary>
public sealed class LabToggle(ToggleGroup toggles, UpdateDatabaseSettings group, SubLabController lab) : View
{
    private const float IcoSize = 60;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private Text _minLevelText = null!;

    public ToggleSwitch Toggle { get; private set; } = null!;

    public void UpdateLabToggle()
    {
        // The first upgrade in the group decides the lock, so the group must hold at least one; an
        // empty one would throw here.
        var minLevel = group.Updates[0].Setting.MinLevel;
        Toggle.SetActive(_playerManager.IsEnoughLevel(minLevel));
        _minLevelText.SetNumber(minLevel);
    }

    protected override Element Layout()
    {
        var name = UpdateDescription.Name(group);
        var ico = new Image(group.Sprite).Sized(IcoSize, IcoSize);
        var title = Heading(name, 28).Aligned(Anchor.Left).Flexible();
        var locked = Group(
                Icon("lock", 34).Tinted(Theme.Dim).At(Anchor.Left, 30),
                Row(Icon("level", 30), _minLevelText = Heading(size: 28).Tinted(Theme.Muted))
                    .Spaced(4)
                    .At(Anchor.Right, -22)
            )
            .Fill();
        var sign = new NewUpdateSign().At(Anchor.Right, -24);
        sign.SetGroup(group);

        var row = Row(Group(ico).Sized(IcoSize, IcoSize), title).Spaced(14).Fill(new Insets(18, 0, 90, 0));
        return Toggle = new ToggleSwitch("ui/button_selected", "ui/button_quiet", row, locked, sign)
        {
            Name = name.Key,
            Group = toggles,
            Caption = (title, Theme.Cyan, Theme.Ink),
            ActiveObject = ico,
            DisableObject = locked,
            Press = PressAnimation.Gentle(),
        }.Fill();
    }

    /// <summary>
    /// Toggle and the level text are null until Layout has run, so the handlers and the first
    /// refresh come after base.Build.
    /// </summary>
    protected override void Build()
    {
        base.Build();
        Toggle.ValueChanged += isOn => lab.Active = isOn;
        Toggle.onClickDeselect += () => _playerManager.NoEnoughLevelEvent(group.MinLevel);
        UpdateLabToggle();
    }
}
