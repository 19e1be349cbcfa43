namespace Causeway.Campaign.Proof;

/// <summary>What the balance of the campaign must satisfy.</summary>
/// <param name="only">Narrows every check to one level, and leaves out what is claimed of the levels together.</param>
public sealed class Checks(GameContent content, int seed, EnemyLevelDatabaseSettings? only = null)
{
    /// <summary>How often a player with the full lab may try a level.</summary>
    private const int MaxAttempts = 3;

    private const float LeastShareOfDamage = 0.25f;
    private const int FirstLevelBeyondGuns = 6;
    private const int LevelsThatNeedTheLab = 8;

    private static readonly TimeSpan Shortest = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(10);

    /// <summary>The longest games come first, so that the others fill the time around them.</summary>
    public IReadOnlyList<Check> All =>
        [Normal, Easy, FullLab(Difficulty.Hard), FullLab(Difficulty.Unreal), NoTowers, GunsOnly, EmptyLab];

    public Check Normal => new("normal", "Normal, from a fresh save", [Fresh(Difficulty.Normal)], JudgeNormal);

    private Check Easy =>
        new(
            "easy",
            "Easy, from a fresh save",
            [Fresh(Difficulty.Easy)],
            battles => [WinsAll(Difficulty.Easy, battles)]
        );

    private Check NoTowers =>
        Defeats("nothing", "Building nothing loses every level", Levels, Style.Idle, coinsSpent: int.MaxValue);

    private Check GunsOnly =>
        Defeats(
            "guns",
            $"First-level machine guns alone lose from level {FirstLevelBeyondGuns} on",
            Levels.Where(level => level.RecommendedLevel >= FirstLevelBeyondGuns - 1),
            new Style(BuildPlans.Only(content.Towers.Groups[0].Towers[0]), UsesAbilities: false),
            coinsSpent: int.MaxValue
        );

    private Check EmptyLab =>
        Defeats(
            "empty-lab",
            $"An empty lab loses the last {LevelsThatNeedTheLab} levels",
            content.Levels.Levels.TakeLast(LevelsThatNeedTheLab).Intersect(Levels),
            Style.Sensible,
            coinsSpent: 0
        );

    private List<EnemyLevelDatabaseSettings> Levels => only is null ? Career.Itinerary(content) : [only];

    /// <summary>That no line of towers is useless, as the battles of all the checks show.</summary>
    public IEnumerable<Verdict> JudgeLines(IEnumerable<BattleReport> battles) =>
        from line in content.Towers.Groups
        let best = battles.Where(battle => battle.IsWon).MaxBy(win => win.ShareOf(line))
        select new Verdict(
            $"The line of {line.Towers[0].Id} deals a quarter of the damage in some win",
            best?.ShareOf(line) >= LeastShareOfDamage,
            $"{best?.ShareOf(line):0%} in {best?.Level.Id} on {best?.Difficulty}"
        );

    private Verdict WinsAll(Difficulty difficulty, List<BattleReport> battles) =>
        Verdict.Unless(
            $"Every level is won on {difficulty}",
            Levels.Except(battles.Where(battle => battle.IsWon).Select(battle => battle.Level))
        );

    private HeadlessSetup NewComputer() => new() { Content = content, Seed = seed };

    /// <summary>A new game opens in the first level, so another difficulty has to be in the save file.</summary>
    private Func<List<BattleReport>> Fresh(Difficulty difficulty) =>
        () =>
            Career.Play(
                difficulty == Difficulty.Normal ? NewComputer() : NewComputer().On(difficulty),
                difficulty,
                only
            );

    private IEnumerable<Verdict> JudgeNormal(List<BattleReport> battles)
    {
        var wins = battles.FindAll(battle => battle.IsWon);
        var replays = battles.Count(battle => battle.IsReplay);
        yield return WinsAll(Difficulty.Normal, battles);
        yield return new Verdict($"At most {Career.MaxReplays} replays", replays <= Career.MaxReplays, $"{replays}");
        yield return Verdict.Unless(
            $"A level lasts {Shortest.TotalMinutes} to {Longest.TotalMinutes} minutes",
            wins.Where(win => win.Length < Shortest || win.Length > Longest).Select(win => win.Level)
        );
    }

    private Check FullLab(Difficulty difficulty)
    {
        return new Check(
            $"{difficulty}".ToLowerInvariant(),
            $"{difficulty}, with the full lab",
            [.. Levels.Select<EnemyLevelDatabaseSettings, Func<List<BattleReport>>>(level => () => Attempt(level))],
            Judge
        );

        List<BattleReport> Attempt(EnemyLevelDatabaseSettings level)
        {
            using var player = new Player(NewComputer().WithFullLab());
            List<BattleReport> battles = [];
            while (battles is not [.., { IsWon: true }] && battles.Count < MaxAttempts)
                battles.Add(player.Play(level, difficulty, Style.Sensible) with { IsReplay = false });
            return battles;
        }

        IEnumerable<Verdict> Judge(List<BattleReport> battles)
        {
            yield return WinsAll(difficulty, battles);

            // Even all that the lab sells must not make Hard or Unreal safe; one level alone says nothing of half.
            if (only is not null)
                yield break;

            var costly = battles.Count(battle => battle.IsWon && battle.Lives < battle.Level.Lives);
            yield return new Verdict(
                $"Half of the wins on {difficulty} cost lives",
                2 * costly >= Levels.Count,
                $"{costly} of {Levels.Count}"
            );
        }
    }

    /// <summary>Each level is a first attempt on Normal, so the equaliser helps as much as it ever does.</summary>
    private Check Defeats(
        string name,
        string claim,
        IEnumerable<EnemyLevelDatabaseSettings> levels,
        Style style,
        int coinsSpent
    )
    {
        return new Check(
            name,
            claim,
            [.. levels.Select<EnemyLevelDatabaseSettings, Func<List<BattleReport>>>(level => () => Attempt(level))],
            battles => [Verdict.Unless(claim, battles.Where(battle => battle.IsWon).Select(battle => battle.Level))]
        );

        List<BattleReport> Attempt(EnemyLevelDatabaseSettings level)
        {
            using var player = new Player(NewComputer().Before(level, coinsSpent));
            return [player.Play(level, Difficulty.Normal, style)];
        }
    }
}
