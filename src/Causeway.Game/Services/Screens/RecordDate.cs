using System.Globalization;

namespace Causeway.Game.Services.Screens;

/// <summary>The day of an achievement or a score, in a form that reads the same in every language.</summary>
internal static class RecordDate
{
    public static Text Label(DateTime time)
    {
        var label = Kit.Label(size: 22);
        label.Value = time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return label;
    }
}
