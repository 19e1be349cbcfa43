/*
 * Plays scripted games of the shipped campaign and turns their outcome into an exit code. The
 * accepted option values come from the checks and the content themselves. The chosen checks run
 * their games side by side, the battles are printed as one table per check, and the verdicts
 * follow: 0 is returned if all of them hold, otherwise 1.
 */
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
    var names = options.GetValue(checkOption) ?? [];
    var proof = new Checks(content, options.GetValue(seedOption), only);
    // With --level a check can be left without games, as "guns" is for an early level; it is
    // dropped here rather than judged on no battles.
    var checks = proof
        .All.Where(check => check.Games.Count > 0 && (names is [] || names.Contains(check.Name)))
        .ToList();

    // WhenAll returns results in the order of its input, not of completion, so Zip can pair them
    // with their checks.
    var played = Task.WhenAll(checks.Select(check => Task.WhenAll(check.Games.Select(game => game())))).Result;
    var results = checks
        .Zip(played, (check, games) => (Check: check, Battles: games.SelectMany(battles => battles).ToList()))
        .ToList();
    var table = new Table(content.Towers);
    foreach (var (check, battles) in results)
        Console.WriteLine($"== {check.Title}\n{table.Header}\n{string.Join('\n', battles.Select(table.Row))}\n");

    var verdicts = results.SelectMany(result => result.Check.Judge(result.Battles)).ToList();
    verdicts.Add(proof.JudgeCurves());
    // A line of towers may do well only in battles that a narrowed run leaves out.
    if (only is null && names is [])
        verdicts.AddRange(proof.JudgeLines(results.SelectMany(result => result.Battles)));
    verdicts.ForEach(Console.WriteLine);
    return verdicts.TrueForAll(verdict => verdict.Holds) ? 0 : 1;
});
return command.Parse(args).Invoke();
