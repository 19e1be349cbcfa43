using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Abilities;

/// <summary>The player's skills and strikes in a battle: their buttons and titles, and which skills are running.</summary>
public sealed class PlayerAbilitiesManager : View
{
    private SupportButton[] _supports = null!;

    public PlayerAbilitiesManager() => this.Fill();

    public AbilityTitleContainer AbilityTitleContainer { get; } = new();

    /// <summary>The part of the screen in which a strike may be called.</summary>
    public Element SupportBounds { get; } = new();

    public bool IsDamageX2SkillActive { get; private set; }

    public bool IsSpeedX2SkillActive { get; private set; }

    /// <summary>Takes back the strikes being placed, for nothing.</summary>
    /// <returns>Whether there was one.</returns>
    public bool PutBackSupports()
    {
        var any = false;
        foreach (var support in _supports)
            any |= support.PutBack();
        return any;
    }

    public void SetActivateSkill(AbilityTypes type, bool isActive)
    {
        if (type == AbilityTypes.X2DamageSkill)
            IsDamageX2SkillActive = isActive;
        else if (type == AbilityTypes.X2SpeedSkill)
            IsSpeedX2SkillActive = isActive;
    }

    // The bounds stop above the buttons, so that a strike can be put back where it came from.
    protected override Element Layout()
    {
        _supports = [new SupportButton(AbilityTypes.SupportDamage), new SupportButton(AbilityTypes.SupportSlow)];
        return Group(
                SupportBounds.Fill(new Insets(Left: 0, Top: 0, Right: 0, Bottom: 150)),
                AbilityTitleContainer.At(Anchor.Top, y: -130).Sized(900, 400),
                Row([
                        new SkillButton(AbilityTypes.X2DamageSkill),
                        new SkillButton(AbilityTypes.X2SpeedSkill),
                        .. _supports,
                    ])
                    .Spaced(14)
                    .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin)
            )
            .Fill();
    }
}
