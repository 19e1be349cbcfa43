/*
 * Draws one row of a stats panel. Set is the way in: LookOf turns the stat's type into an icon, a
 * title and a suffix, and Format turns its number into text. Set writes to elements that Layout
 * creates, so the layout must exist first. It overwrites all that the row shows, which lets
 * StatsPanel reuse a row for another stat.
 */
using System.Globalization;
using Causeway.Game.Battle.Enemies;

namespace Causeway.Game.Meta.Stats;

/// <summary>One stat of a tower or an enemy: its icon, its name and its value.</summary>
public sealed class StatContainer(float fontSize = StatsPanel.UsualFontSize) : View
{
    private Image _ico = null!;
    private Text _title = null!;
    private Text _value = null!;

    public enum StatType
    {
        DamageBallistic,
        DamageEnergy,
        DamageUniversal,
        Speed,
        Radius,
        AuraRadius,
        SlowDamage,
        EnemyBallisticArmor,
        EnemyEnergyArmor,
        EnemySpeed,
        Price,
        EnemyType,
    }

    public StatType Type { get; private set; }

    /// <summary>A value as players read it: "12", "12.5", "30%" or "2x15".</summary>
    public static string Format(float value, string suffix, int multiplier)
    {
        // The first decimal picks the format: 12.5 becomes 125, whose last digit 5 asks for "F1",
        // while 12.04 becomes 120 and prints as "12". The invariant culture keeps the decimal
        // point the same in all languages.
        var text = value.ToString((int)(value * 10) % 10 != 0 ? "F1" : "0", CultureInfo.InvariantCulture) + suffix;
        return multiplier == 1 ? text : $"{multiplier}x{text}";
    }

    public void Set(StatType type, float value, int valueMultiplier)
    {
        Type = type;
        (_ico.Sprite, _title.Term, var suffix) = LookOf(type, value);
        _value.Value = Format(value, suffix, valueMultiplier);
        // An enemy type arrives as an enum number, which only LookOf can use, so its text is
        // hidden. Setting this on each call brings the text back when the row is reused.
        _value.Active = type != StatType.EnemyType;
        Active = true;
    }

    protected override Element Layout() =>
        Row(
                _ico = new Image().Sized(fontSize * 1.25f, fontSize * 1.25f),
                _title = Label(size: fontSize).Aligned(Anchor.Left).Flexible(),
                _value = Heading(size: fontSize)
            )
            .Spaced(fontSize / 3)
            .Fill();

    /// <summary>
    /// EnemyType has no arm of its own: it falls through to the last two, where the value decides
    /// between air and ground. A new StatType without an arm would land there too.
    /// </summary>
    private static (string Icon, Term Title, string Suffix) LookOf(StatType type, float value) =>
        type switch
        {
            StatType.DamageBallistic => ("icon/stat_damage_ballistic", "stat.damage", ""),
            StatType.DamageEnergy => ("icon/stat_damage_energy", "stat.damage", ""),
            StatType.DamageUniversal => ("icon/stat_damage_universal", "stat.damage", ""),
            StatType.Speed => ("icon/stat_speed", "stat.speed", ""),
            StatType.Radius => ("icon/stat_radius", "stat.radius", ""),
            StatType.AuraRadius => ("icon/stat_aura_radius", "stat.aura_radius", ""),
            StatType.SlowDamage => ("icon/stat_slow", "stat.slow", "%"),
            StatType.EnemyBallisticArmor => ("icon/stat_armor_ballistic", "stat.plates", "%"),
            StatType.EnemyEnergyArmor => ("icon/stat_armor_energy", "stat.shield", "%"),
            StatType.EnemySpeed => ("icon/stat_enemy_speed", "stat.enemy_speed", ""),
            StatType.Price => ("icon/stat_price", "stat.reward", ""),
            _ when (int)value == (int)EnemyType.Air => ("icon/air", "stat.air", ""),
            _ => ("icon/ground", "stat.ground", ""),
        };
}
