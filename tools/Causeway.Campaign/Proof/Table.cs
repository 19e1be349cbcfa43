/*
 * Lays out battles as lines of fixed-width text, where the header and the rows share one formatter
 * and walk the same tower groups in the same order, so each share stands under its group's name.
 */
namespace Causeway.Campaign.Proof;

/// <summary>Battles as rows of text.</summary>
public sealed class Table(TowerGroupsDatabase towers)
{
    /// <summary>Each line of towers has a column for its share of the damage.</summary>
    public string Header =>
        Line(
            "level",
            "difficulty",
            "result",
            "lives",
            "length",
            towers.Groups.Select(line => line.Towers[0].Id.Split('_')[0]),
            "towers"
        );

    /// <summary>
    /// Lives below zero show as 0. Minutes are cut to whole ones and don't roll over into hours, so
    /// 125 seconds gives 2:05 and 75 minutes gives 75:00.
    /// </summary>
    public string Row(BattleReport battle) =>
        Line(
            battle.Level.Id,
            $"{battle.Difficulty}",
            (battle.IsWon ? "won" : "lost") + (battle.IsReplay ? " again" : ""),
            $"{Math.Max(battle.Lives, 0)}/{battle.Level.Lives}",
            $"{(int)battle.Length.TotalMinutes}:{battle.Length.Seconds:00}",
            towers.Groups.Select(line => battle.ShareOf(line) is > 0 and var share ? $"{share:0%}" : "-"),
            string.Join(
                ", ",
                battle
                    .Towers.CountBy(tower => tower.Id)
                    .OrderBy(kind => kind.Key, StringComparer.Ordinal)
                    .Select(kind => $"{kind.Value} {kind.Key}")
            )
        );

    /// <summary>
    /// A negative width aligns left, a positive one right. Longer values aren't cut but push the
    /// rest along, so the tower list, which has no width, comes last.
    /// </summary>
    private static string Line(
        string level,
        string difficulty,
        string result,
        string lives,
        string length,
        IEnumerable<string> shares,
        string built
    ) =>
        $"{level, -9} {difficulty, -10} {result, -10} {lives, 5} {length, 6} {string.Concat(shares.Select(share => $"{share, 7}"))}  {built}";
}
