namespace Causeway.Bench;

internal static class Figures
{
    public const double Megabyte = 1024 * 1024;

    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    /// <summary>The least sample that at least this share of them do not exceed.</summary>
    public static double Percentile(this IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAt((int)Math.Ceiling(share * samples.Count) - 1);

    public static double Median(this IReadOnlyCollection<double> samples) => samples.Percentile(0.5);
}
