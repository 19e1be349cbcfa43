using System.Globalization;
using System.Text.Json;
using Causeway.Game.Core.Records;
using static Causeway.Game.Core.Records.AbilityTypes;

namespace Causeway.Game.Meta.Lab;

/// <summary>Says what an upgrade is called and what it does, in the player's words and the battle's numbers.</summary>
public static class UpdateDescription
{
    /// <summary>What sort of thing it is: a tower, a skill, an upgrade or a level's reward.</summary>
    public static Term Title(UpdateData update) =>
        update.Setting.Type switch
        {
            NewTower => "lab.new_tower.title",
            X2SpeedSkill or X2DamageSkill or SupportDamage or SupportSlow => "lab.new_skill",
            DamageIncAllTowers or SpeedIncAllTowers or RadiusIncAllTowers => "lab.reward",
            _ => "lab.upgrade",
        };

    public static Term Name(UpdateData update) =>
        update.Setting.Tower?.Parameters.Title ?? $"{KeyOf(update.Setting.Type)}.name";

    public static Term Name(UpdateDatabaseSettings group) =>
        group.TowerGroupMain?.Parameters.Title
        ?? (group.GroupTypes == GroupTypes.Player ? "lab.group_player" : "lab.group_additional");

    /// <summary>Whom a group's upgrades serve.</summary>
    public static Term About(UpdateDatabaseSettings group) =>
        group.GroupTypes switch
        {
            GroupTypes.Player => "lab.group_player.about",
            GroupTypes.AdditionalUpdate => "lab.group_additional.about",
            _ => "lab.group_tower.about",
        };

    /// <summary>Shows what one level does. Given the next level too, each number that changes is shown with both values.</summary>
    public static void Describe(this Text text, UpdateData update, int levelIndex = 0, int? nextLevelIndex = null)
    {
        var setting = update.Setting;
        var current = Numbers(setting.Type, setting.Levels[levelIndex]);
        var next = Numbers(setting.Type, setting.Levels[nextLevelIndex ?? levelIndex]);
        text.SetFormat(KeyOf(setting.Type), [.. current.Zip(next, Change)]);

        string Change(string from, string to) =>
            from == to ? from : text.App.Localization.Format("lab.upgrade_format", to, from);
    }

    private static string KeyOf(AbilityTypes type) =>
        $"lab.{JsonNamingPolicy.SnakeCaseLower.ConvertName(type.ToString())}";

    /// <summary>What fills the placeholders of a kind's description, in their order.</summary>
    private static string[] Numbers(AbilityTypes type, UpdateSettingsLevel level)
    {
        var values = level.Values;
        var chance = Percent(level.ChancePercent > 0 ? level.ChancePercent : 100);
        return type switch
        {
            NewTower or None => [],
            ArmorPenetration or ArmorPenetrationArea => [chance],
            CriticalStrike or Teleportation => [chance, Number(values[0])],
            Burn => [chance, Number(values[0]), Percent(values[1] * 100)],
            Slow => [Percent(values[1])],
            EnergyAdd => [Number(values[0])],
            X2SpeedSkill or X2DamageSkill or SupportDamage or SupportSlow => [ChargeSeconds(), Number(values[2])],
            _ => [Percent(values[0])],
        };

        string ChargeSeconds() => Number(MathF.Round(values[0] / values[1]));
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Percent(float value) => $"{Number(value)}%";
}
