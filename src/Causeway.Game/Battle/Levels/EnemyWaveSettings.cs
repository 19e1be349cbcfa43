/*
 * Turns the lines of a wave into one flat timetable and checks that the wave can be played. Lines
 * run side by side from their group's start until one with WaitPrevious opens the next group.
 */
using Causeway.Game.Battle.Hud;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Levels;

/// <summary>The enemies of one wave.</summary>
public sealed record EnemyWaveSettings(IReadOnlyList<EnemyLineSettings> Lines) : IChecked
{
    /// <summary>Fills a list with one entry for each enemy, in the order in which they are due.</summary>
    public void Schedule(List<EnemyLineSettings> entries)
    {
        entries.Clear();
        var (shift, latest) = (0f, 0f);
        for (var index = 0; index < Lines.Count; index++)
        {
            var line = Lines[index];
            // The latest time already includes the old shift, so groups chain: copies at 0, 2 and
            // 4 make a waiting line with a TimeStart of 1 begin at 5.
            if (line.WaitPrevious)
                (shift, latest) = (latest, 0);

            for (var i = 0; i < line.Count; i++)
            {
                var time = line.TimeStart + shift + line.TimeDelta * i;
                entries.Add(line.CopyAt(time));
                latest = MathF.Max(latest, time);
            }
        }
        // Lines of a group may overlap, so entries are added out of order. The sort is unstable:
        // entries due at the same time may swap.
        entries.Sort(static (a, b) => a.TimeStart.CompareTo(b.TimeStart));
    }

    void IChecked.Check(ContentCheck check)
    {
        // A line may have a count of 0, so a list with lines in it can still hold no enemy.
        check.That(Lines.Any(line => line.Count > 0), nameof(Lines), "must hold an enemy, or the wave never ends");
        check.That(
            Lines.DistinctBy(line => line.Enemy).Count() <= UnitNextIconsContainer.MaxKinds,
            nameof(Lines),
            $"must hold at most {UnitNextIconsContainer.MaxKinds} kinds of enemy"
        );
    }
}
