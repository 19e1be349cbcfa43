/*
 * Shows the player's progress through the achievements as a count, a bar and a scrolling grid of
 * cells. Layout takes the full list from the game's content and asks Earned about each entry,
 * which looks its ID up in the player's records. The same answer drives the count, the sorting and
 * the look of each cell.
 */
using Causeway.Game.Core.Content;
using Causeway.Game.Meta.Notices;
using Causeway.Platform.GameServices;

namespace Causeway.Game.Services.Screens;

/// <summary>Lists every achievement, the earned ones first.</summary>
public sealed class AchievementsPopup(PlayerRecords records) : UnpromptedPopup
{
    private static readonly Vector2 CellSize = new(676, 124);

    [Inject]
    private readonly GameContent _gameContent = null!;

    protected override Element Layout()
    {
        var all = Achievement.All(_gameContent);
        // Counts listed achievements, not records, so a record whose ID is no longer in the
        // content cannot push the count past the total.
        var earned = all.Count(achievement => Earned(achievement) is not null);
        var count = Heading(size: 28);
        count.SetFormat("achievements.count", earned, all.Count);
        // The cast avoids integer division, which would leave the bar empty until everything is
        // earned: 3 of 12 fills 0.25.
        var bar = new Image("ui/white")
        {
            Color = Theme.Amber,
            Stretches = true,
            IsSolid = true,
            FillMethod = FillMethod.Horizontal,
            FillAmount = earned / (float)all.Count,
        };
        // False sorts before true, so earned entries lead. OrderBy is stable and keeps the order
        // of feats, towers and levels within both groups.
        var cells = all.OrderBy(achievement => Earned(achievement) is null).Select(Cell);

        return Dialog(
            "achievements.title",
            1464,
            Row(
                Icon("trophy", 40).Tinted(Theme.Amber),
                count,
                Block(Theme.Night).With(bar.Fill()).Sized(0, 14).Flexible()
            ),
            Scroll(new Grid(2, CellSize) { Spacing = new Vector2(16) }.With([.. cells])).Sized(0, 630)
        );
    }

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    /// <summary>
    /// Null means not earned; otherwise it is the time in the first matching record.
    /// </summary>
    private DateTime? Earned(Achievement achievement) =>
        records.Achievements.FirstOrDefault(unlocked => unlocked.Id == achievement.Id)?.Time;

    /// <summary>
    /// Earned cells are bright cards with a check and a date; the others are dimmed insets with a
    /// lock. The time is looked up once and decides it all.
    /// </summary>
    private Element Cell(Achievement achievement)
    {
        var time = Earned(achievement);
        var isEarned = time is not null;
        var content = Row(
                new Image(achievement.Picture).Tinted(isEarned ? Color.White : Theme.Dim).Sized(88, 88),
                Column(
                        Heading(achievement.Name, Theme.BodySize)
                            .Tinted(isEarned ? Theme.Amber : Theme.Ink)
                            .Aligned(Anchor.Left),
                        Paragraph(achievement.How, 22).Tinted(Theme.Muted).Aligned(Anchor.Left)
                    )
                    .Spaced(2)
                    .Flexible(),
                time is { } day
                    ? Column(Icon("check", 36).Tinted(Theme.Green), RecordDate.Label(day)).Spaced(4)
                    : Icon("lock", 36).Tinted(Theme.Dim)
            )
            .Fill();
        return (isEarned ? Card(content) : Inset(content)).Padded(new Insets(20, 8)).Named(achievement.Id);
    }
}
