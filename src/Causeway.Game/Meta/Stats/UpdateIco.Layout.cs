/*
 * Builds the elements of the square icon and maps upgrade kinds and damage types to sprite names.
 * Sizes scale with the side given to the constructor, within limits that stop marks and stars from
 * getting too small or too large. The corner marks, the star row and the max label start hidden,
 * and the Set methods switch on those that their subject needs.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Stats;

public sealed partial class UpdateIco
{
    private readonly float _side;

    private Image _ico = null!;
    private Image _subIcoBallistic = null!;
    private Image _subIcoEnergy = null!;
    private Image _airType = null!;
    private Image _groundType = null!;
    /// <summary>
    /// Starts empty. SetLevel adds stars when it needs more than it has, and hides the spare ones.
    /// </summary>
    private Row _levelContainer = null!;

    /// <summary>
    /// One number gives both the square Size and the side from which Layout and StarSize work out
    /// their measures.
    /// </summary>
    public UpdateIco(float side = 128) => (_side, Size) = (side, new Vector2(side));

    /// <summary>Puts a lighter plate behind the picture, for where it does not lie on a card.</summary>
    public bool HasPlate { get; init; }

    /// <summary>The picture of a kind of lab upgrade; null for a kind that has none.</summary>
    public static string? SpriteOf(AbilityTypes type) =>
        type switch
        {
            AbilityTypes.CriticalStrike => "icon/lab_critical",
            AbilityTypes.ArmorPenetration => "icon/lab_penetration",
            AbilityTypes.Burn => "icon/lab_burn",
            AbilityTypes.Slow => "icon/lab_slow",
            AbilityTypes.Teleportation => "icon/lab_teleport",
            AbilityTypes.PoisonTimeInc => "icon/lab_poison_time",
            AbilityTypes.DamageInc => "icon/lab_damage",
            AbilityTypes.SpeedInc => "icon/lab_speed",
            AbilityTypes.RadiusInc => "icon/lab_radius",
            AbilityTypes.DamageArea => "icon/lab_aura_damage",
            AbilityTypes.SpeedArea => "icon/lab_aura_speed",
            AbilityTypes.ArmorPenetrationArea => "icon/lab_aura_penetration",
            AbilityTypes.RadiusAreaInc => "icon/lab_aura_size",
            AbilityTypes.RadiusArea => "icon/lab_aura_radius",
            AbilityTypes.EnergyAdd => "icon/lab_energy",
            AbilityTypes.X2SpeedSkill or AbilityTypes.X2SpeedSkillUpdate => "icon/skill_speed",
            AbilityTypes.X2DamageSkill or AbilityTypes.X2DamageSkillUpdate => "icon/skill_damage",
            AbilityTypes.SupportDamage or AbilityTypes.SupportDamageUpdate => "icon/strike_damage",
            AbilityTypes.SupportSlow or AbilityTypes.SupportSlowUpdate => "icon/strike_slow",
            AbilityTypes.DamageIncAllTowers => "icon/bonus_damage_all",
            AbilityTypes.SpeedIncAllTowers => "icon/bonus_speed_all",
            AbilityTypes.RadiusIncAllTowers => "icon/bonus_radius_all",
            AbilityTypes.DamageIncBallisticTowers => "icon/bonus_damage_ballistic",
            AbilityTypes.SpeedIncBallisticTowers => "icon/bonus_speed_ballistic",
            AbilityTypes.RadiusIncBallisticTowers => "icon/bonus_radius_ballistic",
            AbilityTypes.DamageIncEnergyTowers => "icon/bonus_damage_energy",
            AbilityTypes.SpeedIncEnergyTowers => "icon/bonus_speed_energy",
            AbilityTypes.RadiusIncEnergyTowers => "icon/bonus_radius_energy",
            _ => null,
        };

    protected override Element Layout()
    {
        // A mark is 26% of the side, held between 24 and 48: a side of 128 gives about 33, 64
        // gives 16.6 and is raised to 24, and 200 gives 52 and is cut to 48. The inset leaves a
        // rim of the plate visible, about 7.7 for a side of 128.
        var (mark, inset) = (Math.Clamp(_side * 0.26f, 24, 48), HasPlate ? _side * 0.06f : 0);
        // The ground and air marks stand in a column, since a tower can target both. The star row
        // and the max label share the bottom edge, which works because SetLevel shows one or the
        // other. The label's font is 17% of the side but at least 22, so a side of 128, at 21.8,
        // gets 22.
        return new Image(HasPlate ? "ui/panel_light" : null)
            .Padded(inset)
            .With(
                _ico = new Image().Fill(new Insets(0, 0, 0, _side * 0.1f)),
                Column(_groundType = Icon("ground", mark).Hidden(), _airType = Icon("air", mark).Hidden())
                    .Spaced(2)
                    .At(Anchor.TopRight, HasPlate ? 0 : mark / 2),
                _subIcoBallistic = new Image(SpriteOf(DamageType.Ballistic))
                    .Sized(mark, mark)
                    .At(Anchor.TopLeft)
                    .Hidden(),
                _subIcoEnergy = new Image(SpriteOf(DamageType.Energy)).Sized(mark, mark).At(Anchor.TopLeft).Hidden(),
                _levelContainer = Row().Spaced(0).At(Anchor.Bottom).Hidden(),
                Max = new Text
                {
                    Term = "common.max",
                    FontSize = MathF.Max(22, _side * 0.17f),
                    IsBold = true,
                    HasShadow = true,
                    Color = Theme.Amber,
                }
                    .At(Anchor.Bottom)
                    .Hidden()
            )
            .Fill();
    }

    /// <summary>
    /// Never null, unlike the lookup for lab upgrades: whatever is neither ballistic nor energy
    /// gets the universal picture.
    /// </summary>
    private static string SpriteOf(DamageType type) =>
        type switch
        {
            DamageType.Ballistic => "icon/extra_ballistic",
            DamageType.Energy => "icon/extra_energy",
            _ => "icon/extra_universal",
        };

    /// <summary>
    /// Takes the smaller of a preferred size and an equal share of 90% of the side, so that the row
    /// fits the icon. With a side of 128 the preferred size is about 23: three stars keep it, while
    /// six shrink to 19.2. A count of 0, from a level of 0 with no maximum, is treated as 1.
    /// </summary>
    private float StarSize(int count) =>
        MathF.Min(Math.Clamp(_side * 0.18f, 18, 32), _side * 0.9f / Math.Max(1, count));
}
