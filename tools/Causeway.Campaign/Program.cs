using System.Collections.Concurrent;
using System.CommandLine;

var content = HeadlessSetup.ShippedGame;
var checkOption = new Option<string[]>("--check")
{
    Description = "Run only these checks",
    AllowMultipleArgumentsPerToken = true,
}.AcceptOnlyFromAmong([.. new Checks(content, seed: 0).All.Select(check => check.Name)]);
var levelOption = new Option<string>("--level")
{
    Description = "Play only this level; a game from a fresh save stops after it",
    HelpName = "id",
}.AcceptOnlyFromAmong([.. Career.Itinerary(content).Select(level => level.Id)]);
var seedOption = new Option<int>("--seed")
{
    Description = "The same seed plays the same battles",
    DefaultValueFactory = _ => 1,
};

var command = new RootCommand("Plays the campaign without a window, and checks its balance.")
{
    checkOption,
    levelOption,
    seedOption,
};
command.SetAction(options =>
{
    var only = content.AllLevels.FirstOrDefault(level => level.Id == options.GetValue(levelOption));
    var names = options.GetValue(checkOption);
    var checks = new Checks(content, options.GetValue(seedOption), only).All;
    return Run([.. checks.Where(check => names is null or [] || names.Contains(check.Name))]) ? 0 : 1;
});
return command.Parse(args).Invoke();

bool Run(List<Check> checks)
{
    // A game stays on its thread from start to end, which is what its static state needs.
    var played = new ConcurrentDictionary<Func<List<BattleReport>>, List<BattleReport>>();
    Parallel.ForEach(
        Partitioner.Create(checks.SelectMany(check => check.Games), EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
        game => played[game] = game()
    );

    var table = new Table(content.Towers);
    List<Verdict> verdicts = [];
    foreach (var check in checks.Where(check => check.Games.Count > 0))
    {
        var battles = check.Games.SelectMany(game => played[game]).ToList();
        Console.WriteLine($"== {check.Title}\n{table.Header}\n{string.Join('\n', battles.Select(table.Row))}\n");
        verdicts.AddRange(check.Judge(battles));
    }

    verdicts.ForEach(Console.WriteLine);
    return verdicts.TrueForAll(verdict => verdict.Holds);
}
