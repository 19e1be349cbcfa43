/*
 * Builds a dialog with a scrolling list of levels beside the ranked results of one of them.
 * OnCreate makes a toggle, in one shared group, for each level that has a leaderboard id.
 * Switching a toggle on runs ShowTable, which replaces the rows of _table with those that Result
 * builds from the PlayerRecords entries, and turns _empty on just when there are none. The level
 * to open on is chosen through its toggle too, so opening and choosing share one path.
 */
using System.Globalization;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Notices;
using Causeway.Platform.GameServices;

namespace Causeway.Game.Services.Screens;

/// <summary>The best results of each level: the levels down the side, and the chosen one's table beside them.</summary>
/// <param name="leaderboardId">The one to open on; none opens on the first.</param>
public sealed class LeaderboardsPopup(PlayerRecords records, string? leaderboardId) : UnpromptedPopup
{
    /// <summary>
    /// Ten result rows fill it exactly: 10 * 60 + 9 * 10 = 690.
    /// </summary>
    private const float Height = 690;
    private const float RowHeight = 60;
    private const float RowGap = 10;

    /// <summary>Leaves the last level in view cut off, which shows that the list scrolls.</summary>
    private const float LevelHeight = 64;

    private static readonly Color[] Medals = [Theme.Amber, Theme.Ink, Color.Hex(0xe0955a)];

    [Inject]
    private readonly EnemyLevelsDatabaseSettings _levelsDatabase = null!;

    private readonly Column _levels = Column().Spaced(RowGap);
    private readonly Column _table = Column().Spaced(RowGap);
    private readonly Image _empty = Inset(
            Column(Icon("trophy", 128).Tinted(Theme.Dim), Paragraph("leaderboards.empty").Tinted(Theme.Muted))
        )
        .Padded(48)
        .Fill();

    protected override Element Layout() =>
        Dialog(
            "leaderboards.title",
            1400,
            Row(Scroll(_levels).Sized(420, Height), Group(_table.Fill(), _empty).Sized(0, Height).Flexible()).Spaced(32)
        );

    protected override void OnCreate()
    {
        CloseOn(_close, _closeLayer);
        var levels = _levelsDatabase
            .Levels.Concat(_levelsDatabase.BonusLevels)
            .Where(level => level.LeaderboardId != "")
            .ToList();
        // FindIndex gives -1 for a null or unknown id, which Max turns into the first level.
        var chosen = Math.Max(0, levels.FindIndex(level => level.LeaderboardId == leaderboardId));
        var group = new ToggleGroup();
        foreach (var (index, level) in levels.Index())
        {
            var choice = _levels.Add(Choice(level.Name, group).Sized(0, LevelHeight));
            // Subscribed before IsOn is set below, so that switching on the chosen toggle also
            // fills the table.
            choice.ValueChanged += isOn =>
            {
                if (isOn)
                    ShowTable(level.LeaderboardId);
            };
            choice.IsOn = index == chosen;
        }

        // Centres the chosen level but stays within the list. For index 6 of 12 levels, toMiddle
        // is 6 * 74 - 313 = 131 and toBottom is 888 - 10 - 690 = 188, which gives 131. With 9
        // levels toBottom is -34, and the outer Max gives 0.
        var toMiddle = chosen * (LevelHeight + RowGap) - (Height - LevelHeight) / 2;
        var toBottom = levels.Count * (LevelHeight + RowGap) - RowGap - Height;
        _levels.Position = new Vector2(0, MathF.Max(0, MathF.Min(toMiddle, toBottom)));
    }

    private static Element Result(int place, ScoreEntry entry)
    {
        var color = place < Medals.Length ? Medals[place] : Theme.Muted;
        var (rank, name, score) = (Heading(size: 28), Heading(size: 28), Heading(size: Theme.BodySize));
        rank.SetNumber(place + 1);
        (name.Value, score.Value) = (entry.PlayerName, entry.Score.ToString(CultureInfo.InvariantCulture));
        var row = Row(
                rank.Tinted(color).Sized(44, 0),
                name.Aligned(Anchor.Left).Flexible(),
                RecordDate.Label(entry.Time),
                score.Tinted(color).Aligned(Anchor.Right).Sized(150, 0),
                Icon("score", 36)
            )
            .Fill();
        return (place == 0 ? Card(row) : Inset(row)).Padded(new Insets(20, 0)).Sized(0, RowHeight);
    }

    private void ShowTable(string id)
    {
        // Loops over a copy, because destroying a row changes Children. The old rows must go at
        // once, or IsEmpty below would count them.
        foreach (var row in _table.Children.ToArray())
            row.DestroyNow();
        foreach (var (place, entry) in records.Leaderboard(id).Index())
            _table.Add(Result(place, entry));
        _empty.Active = _table.Children.IsEmpty;
    }
}
