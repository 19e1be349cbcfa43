/*
 * Builds the list of achievements from the game's content, giving each an ID, a name, a way to
 * earn it and a picture for the achievements screen.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Services.Screens;

/// <summary>An achievement as the player sees it.</summary>
/// <param name="How">What earns it.</param>
public sealed record Achievement(string Id, Term Name, Term How, SpriteRef Picture)
{
    /// <summary>Every achievement that the game can report: feats, then towers, then levels.</summary>
    public static List<Achievement> All(GameContent content)
    {
        // Flattens all tower lines into one sequence, line by line.
        var towers = content.Towers.Groups.SelectMany(line => line.Towers).Select(tower => tower.Parameters);
        // Bonus levels follow the ordinary ones.
        var levels = content.Levels.Levels.Concat(content.Levels.BonusLevels);
        Achievement[] all =
        [
            Feat(SupportAreaTemplate.Damage.DestroyAchievementId, "strike_damage", "strike_damage"),
            Feat(SupportAreaTemplate.Slow.DestroyAchievementId, "strike_slow", "strike_slow"),
            Feat(content.Game.MaxUpgradeAchievementId, "max_upgrade", "lab_damage"),
            Feat(content.Game.UnrealAchievementId, "unreal", "star_unreal"),
            Feat(content.Game.ProfessionalAchievementId, "professional", "shop_lives"),
            .. towers.Select(tower => new Achievement(
                tower.BuildAchievementId,
                tower.Title,
                "achievement.tower",
                tower.Ico
            )),
            .. levels.Select(level => new Achievement(
                level.AchievementId,
                level.Name,
                "achievement.level",
                "icon/score"
            )),
        ];
        // DistinctBy keeps the first entry with a given ID, so the order above decides which one
        // survives: a tower that shares a feat's ID is dropped.
        return [.. all.Where(achievement => achievement.Id != "").DistinctBy(achievement => achievement.Id)];
    }

    /// <summary>
    /// Derives both terms from one word: "unreal" with "star_unreal" gives "achievement.unreal",
    /// "achievement.unreal.how" and "icon/star_unreal".
    /// </summary>
    private static Achievement Feat(string id, string term, string icon) =>
        new(id, $"achievement.{term}", $"achievement.{term}.how", $"icon/{icon}");
}
