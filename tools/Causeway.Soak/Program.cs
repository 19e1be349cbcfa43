/*
 * Reads the command line, runs the chosen attacks one after another over a range of seeds, and
 * turns their summed failures into the exit code.
 */
using System.CommandLine;
using Causeway.Soak;
using Causeway.Soak.Attacks;

Attack[] attacks = [new RandomPlay(), new Kills(), new DamagedFiles(), new BadStorage()];

var names = new Argument<string[]>("attacks") { Description = "Which to run; all when none is named." };
names.AcceptOnlyFromAmong([.. attacks.Select(attack => attack.Name)]);
var isShort = new Option<bool>("--short") { Description = "A few trials of each, about a minute in all." };
var from = new Option<int>("--from") { Description = "The first trial's seed.", DefaultValueFactory = _ => 1 };
var seed = new Option<int?>("--seed") { Description = "Replays one trial, telling everything that is done in it." };
var threads = new Option<int>("--threads")
{
    Description = "Trials run side by side.",
    DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
};

var command = new RootCommand("Tries to break the game.") { names, isShort, from, seed, threads };
command.SetAction(given =>
{
    var (chosen, replayed) = (given.GetValue(names), given.GetValue(seed));
    var failures = 0;
    foreach (var attack in attacks.Where(attack => chosen is null or [] || chosen.Contains(attack.Name)))
    {
        var count = given.GetValue(isShort) ? attack.ShortTrials : attack.Trials;
        // A replayed seed overrides the count and the first seed, and runs in every chosen attack.
        // Otherwise a first seed of 5 and a count of 3 give 5, 6 and 7.
        int[] seeds = replayed is { } only ? [only] : [.. Enumerable.Range(given.GetValue(from), count)];
        failures += attack.Run(seeds, given.GetValue(threads), isTold: replayed is not null);
    }
    return failures == 0 ? 0 : 1;
});
return command.Parse(args).Invoke();
