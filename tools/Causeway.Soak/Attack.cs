using System.Collections.Concurrent;
using System.Diagnostics;

namespace Causeway.Soak;

/// <summary>One way of trying to break the game, as so many trials that each follow from a seed alone.</summary>
internal abstract class Attack(string name, int trials, int shortTrials)
{
    public string Name => name;

    public int Trials => trials;

    public int ShortTrials => shortTrials;

    /// <summary>Runs a trial for each seed, and prints the failures and what was reached.</summary>
    /// <returns>How many failed.</returns>
    public int Run(int[] seeds, int threads, bool isTold)
    {
        var (tally, watch, failures) = (new Tally(), Stopwatch.StartNew(), 0);
        Parallel.ForEach(
            Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = threads },
            seed =>
            {
                try
                {
                    Try(new Trial(seed, tally, isTold));
                }
                catch (Exception error)
                {
                    Interlocked.Increment(ref failures);
                    var what = error is Fault ? error.Message : error.ToString();
                    Console.WriteLine($"FAILED, replay with: scripts/soak {name} --seed {seed}\n  {what}");
                }
            }
        );
        Console.WriteLine($"{name}: {seeds.Length} trials, {failures} failed, {watch.Elapsed.TotalSeconds:0} s{tally}");
        return failures;
    }

    /// <summary>Throws if the game does not stand up to the trial.</summary>
    protected abstract void Try(Trial trial);
}
