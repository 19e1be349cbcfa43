/*
 * Turns claims about difficulty, lives, lab and towers into games to play and verdicts on their
 * battles. Building a check plays nothing: its games are delegates, and the judge runs on their
 * collected battles afterwards. Some games are whole careers, shared through a cache of journeys,
 * and the Hard checks wait for such a journey and go on from the saves it left. The others start
 * from a made-up save, one game per level. With a single level chosen, the judges stop before the
 * claims that count over many levels.
 */
using System.Collections.Concurrent;

namespace Causeway.Campaign.Proof;

/// <summary>What the balance of the campaign must satisfy.</summary>
/// <param name="only">Narrows every check to one level, and leaves out what is claimed of the levels together.</param>
public sealed class Checks(GameContent content, int seed, EnemyLevelDatabaseSettings? only = null)
{
    /// <summary>How often a player may try a level on Hard or Unreal.</summary>
    private const int MaxAttempts = 3;

    /// <summary>How many levels further on Normal a player has gone before trying Hard.</summary>
    private const int LevelsAheadOfHard = 4;

    /// <summary>How many more lives Unreal must cost than Hard, where it is won at all.</summary>
    private const int UnrealLivesOverHard = 4;

    /// <summary>The most that Unreal may leave of what the towers deal on Hard, in any wave.</summary>
    private const float UnrealFactorOfHard = 0.85f;

    /// <summary>
    /// JudgeLines spells this out as "a quarter" in its claim, so the two have to change together.
    /// </summary>
    private const float LeastShareOfDamage = 0.25f;
    /// <summary>
    /// GunsOnly prints this number but selects by RecommendedLevel from one less, so 6 takes in
    /// levels whose RecommendedLevel is 5 or more.
    /// </summary>
    private const int FirstLevelBeyondGuns = 6;
    private const int LevelsThatNeedTheLab = 8;

    /// <summary>
    /// Both bounds are inclusive and apply to wins alone: a win of exactly three minutes passes,
    /// and a quick defeat is not held against the level.
    /// </summary>
    private static readonly TimeSpan Shortest = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(10);

    /// <summary>
    /// GetOrAdd may run its factory twice when two games ask at once, but just one Lazy is stored
    /// and handed out, so the career is played once. The last level is part of the key because it
    /// decides where the career stops.
    /// </summary>
    private readonly ConcurrentDictionary<(Career, EnemyLevelDatabaseSettings?), Lazy<Task<Journey>>> _journeys = [];

    /// <summary>The longest games come first, so that the others fill the time around them.</summary>
    public IReadOnlyList<Check> All =>
        [
            Normal,
            Hard(TheSensible, "hard", "Hard, with the save of Normal four levels on, then Unreal", JudgeHard),
            Hard(TheAdWatcher, "ad", "Normal and Hard, taking the doubled reward of every win", JudgeHardWithAd),
            CarelessNormal,
            CarelessEasy,
            FullLab(Difficulty.Hard),
            FullLab(Difficulty.Unreal),
            NoTowers,
            GunsOnly,
            EmptyLab,
        ];

    /// <summary>
    /// In a full run this shares its journey with the "hard" check, as both ask for TheSensible
    /// with no last level. With one level chosen, this career stops at that level while the other
    /// goes up to four levels further.
    /// </summary>
    public Check Normal =>
        new(
            "normal",
            "Normal, from a fresh save",
            [async () => (await JourneyOf(TheSensible, only)).Battles],
            JudgeNormal
        );

    private static Career TheSensible { get; } = new(Difficulty.Normal, Style.Sensible);

    /// <summary>
    /// Has to be a career of its own, because doubled rewards change the coins, and with them the
    /// lab, in the saves that Hard goes on from.
    /// </summary>
    private static Career TheAdWatcher { get; } = new(Difficulty.Normal, Style.Sensible, TakesWinAd: true);

    private Check CarelessNormal => Careless(Difficulty.Normal, JudgeCarelessNormal);

    private Check CarelessEasy => Careless(Difficulty.Easy, JudgeCarelessEasy);

    /// <summary>
    /// The unlimited coins fill the lab as far as the player's level allows, so a defeat cannot be
    /// put down to missing upgrades.
    /// </summary>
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

    /// <summary>
    /// The last levels are picked before the intersection, so choosing one level leaves either that
    /// level or no games, and never shifts which levels count as the last.
    /// </summary>
    private Check EmptyLab =>
        Defeats(
            "empty-lab",
            $"An empty lab loses the last {LevelsThatNeedTheLab} levels",
            content.Levels.Levels.TakeLast(LevelsThatNeedTheLab).Intersect(Levels),
            Style.Sensible,
            coinsSpent: 0
        );

    private List<EnemyLevelDatabaseSettings> Levels => only is null ? Career.Itinerary(content) : [only];

    /// <summary>
    /// Ignores the chosen level on purpose: Among and Hard work with positions in the whole
    /// campaign, which a shortened list would shift.
    /// </summary>
    private List<EnemyLevelDatabaseSettings> NormalLevels => [.. content.Levels.Levels];

    /// <summary>That no line of towers is useless, as the battles of all the checks show.</summary>
    public IEnumerable<Verdict> JudgeLines(IEnumerable<BattleReport> battles) =>
        from line in content.Towers.Groups
        let best = battles.Where(battle => battle.IsWon).MaxBy(win => win.ShareOf(line))
        select new Verdict(
            $"The line of {line.Towers[0].Id} deals a quarter of the damage in some win",
            best?.ShareOf(line) >= LeastShareOfDamage,
            $"{best?.ShareOf(line):0%} in {best?.Level.Id} on {best?.Difficulty}"
        );

    /// <summary>That Unreal is more than a copy of Hard in every wave, as the level files say.</summary>
    public Verdict JudgeCurves() =>
        Verdict.Unless(
            $"No wave leaves the towers more than {UnrealFactorOfHard:0%} on Unreal of what they deal on Hard",
            Levels.Where(level =>
                Enumerable
                    .Range(0, level.Waves.Count)
                    .Any(wave =>
                        level.DamageCoefCurveUnreal.Evaluate(wave)
                        > UnrealFactorOfHard * level.DamageCoefCurveHard.Evaluate(wave)
                    )
            )
        );

    /// <summary>
    /// One win on the difficulty is enough, whatever was lost before it. A level that was never
    /// played is reported like a lost one, so a career that stops early fails here.
    /// </summary>
    private Verdict WinsAll(
        string who,
        Difficulty difficulty,
        List<BattleReport> battles,
        IEnumerable<EnemyLevelDatabaseSettings> levels
    ) =>
        Verdict.Unless(
            $"{who} wins every level on {difficulty}",
            levels.Except(
                battles.Where(battle => battle.IsWon && battle.Difficulty == difficulty).Select(battle => battle.Level)
            )
        );

    /// <summary>
    /// Makes a new setup on each call, so games that run side by side do not write to the same
    /// save.
    /// </summary>
    private HeadlessSetup NewComputer() => new() { Content = content, Seed = seed };

    /// <summary>A new game opens in the first level, so another difficulty has to be in the save file.</summary>
    private HeadlessSetup Fresh(Difficulty difficulty) =>
        difficulty == Difficulty.Normal ? NewComputer() : NewComputer().On(difficulty);

    /// <summary>One career, played once however many checks go on from it.</summary>
    private Task<Journey> JourneyOf(Career career, EnemyLevelDatabaseSettings? last) =>
        _journeys
            .GetOrAdd(
                (career, last),
                _ => new Lazy<Task<Journey>>(() => Workers.Run(() => career.Play(Fresh(career.Difficulty), last)))
            )
            .Value;

    /// <summary>Normal levels count by their number, from 1.</summary>
    private IEnumerable<BattleReport> Among(IEnumerable<BattleReport> battles, int first, int last) =>
        battles.Where(battle => NormalLevels.Take(last).Skip(first - 1).Contains(battle.Level));

    private IEnumerable<Verdict> JudgeNormal(List<BattleReport> battles)
    {
        var wins = battles.FindAll(battle => battle.IsWon);
        var replays = battles.Count(battle => battle.IsReplay);
        yield return WinsAll("The scripted player", Difficulty.Normal, battles, Levels);
        yield return new Verdict($"At most {Career.MaxReplays} replays", replays <= Career.MaxReplays, $"{replays}");
        yield return Verdict.Unless(
            $"A level lasts {Shortest.TotalMinutes} to {Longest.TotalMinutes} minutes",
            wins.Where(win => win.Length < Shortest || win.Length > Longest).Select(win => win.Level)
        );
        // The claim below needs all of levels 13 to 24, which a run of one level does not play.
        if (only is not null)
            yield break;

        // Lost battles count here as well as costly wins. Replays are left out because the level
        // was already won by then, perhaps with a weaker lab.
        var costly = Among(battles, 13, 24).Where(battle => !battle.IsReplay && battle.Lives < battle.Level.Lives);
        var levels = costly.Select(battle => battle.Level).Distinct().ToList();
        // Whole numbers avoid rounding: 4 levels give 12 >= 12 and pass, 3 give 9 and fail.
        // Several costly tries at one level count once.
        yield return new Verdict(
            "The scripted player loses lives in a third of levels 13 to 24",
            3 * levels.Count >= 12,
            $"{levels.Count} of 12{Listed(levels)}"
        );
    }

    /// <summary>For every normal level, goes on from the save that a career had four levels further on.</summary>
    private Check Hard(Career career, string name, string title, Func<List<BattleReport>, IEnumerable<Verdict>> judge)
    {
        var levels = NormalLevels.Intersect(Levels).ToList();
        // The end is clamped to the last level. With 24 levels, level 1 goes on from the save of
        // level 5, and levels 20 to 24 all go on from that of level 24.
        var ends = levels.ConvertAll(level =>
            NormalLevels[Math.Min(NormalLevels.IndexOf(level) + LevelsAheadOfHard, NormalLevels.Count - 1)]
        );
        // A full run needs the whole career for its many ends; a run of one level can stop at the
        // single end it needs.
        var last = only is null ? null : ends.SingleOrDefault();
        List<Func<Task<List<BattleReport>>>> games = [.. levels.Zip(ends, Game)];
        // The ad watcher's Normal battles are in no other check, so they are put first here to
        // reach the table. The sensible career is already shown by the "normal" check.
        if (career.TakesWinAd)
            games.Insert(0, async () => (await JourneyOf(career, last)).Battles);
        return new Check(name, title, games, judge);

        // If the career never reached the end level there is no save, and the game yields no
        // battles. The level then has no Hard win, so WinsAll reports it.
        Func<Task<List<BattleReport>>> Game(EnemyLevelDatabaseSettings level, EnemyLevelDatabaseSettings end) =>
            async () =>
                (await JourneyOf(career, last)).Saves.GetValueOrDefault(end) is { } save
                    ? await Workers.Run(() => HardThenUnreal(save, level, career.TakesWinAd))
                    : [];
    }

    /// <summary>Up to three tries on Hard, and after a win one on Unreal, which that win opens.</summary>
    private static List<BattleReport> HardThenUnreal(
        HeadlessSetup save,
        EnemyLevelDatabaseSettings level,
        bool takesWinAd
    )
    {
        using var player = new Player(save, takesWinAd);
        List<BattleReport> battles = [];
        // The pattern does not match an empty list either, so the first try always takes place and
        // battles[^1] below exists. The loop ends on a win or after the third defeat.
        while (battles is not [.., { IsWon: true }] && battles.Count < MaxAttempts)
            battles.Add(Attempt(Difficulty.Hard));
        // The ad watcher stops after Hard, since JudgeHardWithAd claims nothing about Unreal.
        if (battles[^1].IsWon && !takesWinAd)
            battles.Add(Attempt(Difficulty.Unreal));
        return battles;

        BattleReport Attempt(Difficulty difficulty)
        {
            // The save may already hold a win of this level on Normal, for which Play would mark
            // the battle as a replay. The lab visit afterwards lets coins from one try strengthen
            // the next.
            var battle = player.Play(level, difficulty, Style.Sensible) with { IsReplay = false };
            player.VisitLab();
            return battle;
        }
    }

    private IEnumerable<Verdict> JudgeHard(List<BattleReport> battles)
    {
        var levels = NormalLevels.Intersect(Levels).ToList();
        var hard = battles.FindAll(battle => battle.Difficulty == Difficulty.Hard);
        yield return WinsAll(
            $"Within {MaxAttempts} tries, the save of Normal {LevelsAheadOfHard} levels on",
            Difficulty.Hard,
            hard,
            levels
        );

        // Unreal is null where Hard was not won within the tries, because HardThenUnreal then
        // never gets to it. Where there is an Unreal battle there is also a Hard win, which the
        // "!" below relies on.
        var unreal = levels.ConvertAll(level =>
            (
                Level: level,
                Hard: hard.Find(battle => battle.Level == level && battle.IsWon),
                Unreal: battles.Find(battle => battle.Level == level && battle.Difficulty == Difficulty.Unreal)
            )
        );
        // A missing Unreal battle counts as spared, and a lost one does not. If Hard ends with 20
        // lives, an Unreal win with 17 is spared, as 3 < 4, while one with 16 is not.
        var spared = unreal.FindAll(level =>
            level.Unreal is null || level.Unreal.IsWon && level.Hard!.Lives - level.Unreal.Lives < UnrealLivesOverHard
        );
        if (only is not null)
        {
            yield return Verdict.Unless(
                $"Unreal is lost, or costs {UnrealLivesOverHard} more lives than Hard",
                spared.Select(level => level.Level)
            );
            yield break;
        }

        // HardThenUnreal stops at the first Hard win, so there is at most one per level and no
        // Distinct is needed. For 24 levels, 12 costly wins are enough.
        var costly = hard.FindAll(battle => battle.IsWon && battle.Lives < battle.Level.Lives);
        yield return new Verdict(
            "Half of those Hard wins cost lives",
            2 * costly.Count >= levels.Count,
            $"{costly.Count} of {levels.Count}"
        );
        // The 20 is a fixed number, not a share: of 24 levels, 4 may be spared, and a fifth fails
        // the claim.
        yield return new Verdict(
            $"Unreal is lost, or costs {UnrealLivesOverHard} more lives than Hard, in 20 of 24 levels",
            levels.Count - spared.Count >= 20,
            $"{levels.Count - spared.Count} of {levels.Count}{Listed([.. spared.Select(level => level.Level)], "spared")}"
        );
    }

    private IEnumerable<Verdict> JudgeHardWithAd(List<BattleReport> battles)
    {
        var levels = NormalLevels.Intersect(Levels).ToList();
        var hard = battles.FindAll(battle => battle.Difficulty == Difficulty.Hard);
        yield return WinsAll("Taking the ad, the save of Normal four levels on", Difficulty.Hard, hard, levels);
        if (only is not null)
            yield break;

        // Unlike in JudgeHard, lost tries count too, so a level can turn up several times and
        // Distinct is needed. For 24 levels, 6 are enough.
        var costly = hard.Where(battle => battle.Lives < battle.Level.Lives).Select(battle => battle.Level).Distinct();
        yield return new Verdict(
            "Taking the ad, Hard still costs lives in a quarter of the levels",
            4 * costly.Count() >= levels.Count,
            $"{costly.Count()} of {levels.Count}"
        );
    }

    /// <summary>
    /// The lowercased difficulty becomes part of the name that --check accepts, such as
    /// "careless-easy".
    /// </summary>
    private Check Careless(Difficulty difficulty, Func<List<BattleReport>, IEnumerable<Verdict>> judge) =>
        new(
            $"careless-{difficulty}".ToLowerInvariant(),
            $"{difficulty}, from a fresh save, played carelessly, trying a lost level again at once",
            [
                async () =>
                    (await JourneyOf(new Career(difficulty, Style.Careless, ReplaysForCoins: false), only)).Battles,
            ],
            judge
        );

    private IEnumerable<Verdict> JudgeCarelessNormal(List<BattleReport> battles)
    {
        yield return WinsAll(
            $"The careless player, within {Career.MaxTries} tries,",
            Difficulty.Normal,
            battles,
            Levels
        );
        yield return Verdict.Unless(
            "The careless player loses no try in levels 1 to 6",
            Among(battles, 1, 6).Where(battle => !battle.IsWon).Select(battle => battle.Level)
        );
        if (only is not null)
            yield break;

        // Counts levels, not defeats: two lost tries at level 15 add one.
        var lost = Among(battles, 13, 24)
            .Where(battle => !battle.IsWon)
            .Select(battle => battle.Level)
            .Distinct()
            .ToList();
        // Bounded on both sides, so the claim fails when the levels get too easy for a careless
        // player as well as when they get too hard.
        yield return new Verdict(
            "The careless player loses a try in 3 to 6 of levels 13 to 24",
            lost.Count is >= 3 and <= 6,
            $"{lost.Count}{Listed(lost)}"
        );
    }

    private IEnumerable<Verdict> JudgeCarelessEasy(List<BattleReport> battles)
    {
        // A level without any battle fails too; otherwise a career that broke off early would pass
        // for one without defeats.
        yield return Verdict.Unless(
            "The careless player never loses on Easy",
            Levels.Where(level =>
                !battles.Exists(battle => battle.Level == level)
                || battles.Exists(battle => battle.Level == level && !battle.IsWon)
            )
        );
        yield return Verdict.Unless(
            "The careless player keeps every life on Easy in levels 1 to 12",
            Among(battles, 1, 12).Where(battle => battle.Lives < battle.Level.Lives).Select(battle => battle.Level)
        );
    }

    /// <summary>
    /// Gives the text that follows a count, with its own leading space: nothing for no levels, "
    /// (a, b)" for two, and " (spared: a, b)" with a label.
    /// </summary>
    private static string Listed(List<EnemyLevelDatabaseSettings> levels, string what = "") =>
        levels is []
            ? ""
            : $" ({(what == "" ? "" : what + ": ")}{string.Join(", ", levels.Select(level => level.Id))})";

    private Check FullLab(Difficulty difficulty)
    {
        return new Check(
            $"{difficulty}-full-lab".ToLowerInvariant(),
            $"{difficulty}, with the full lab",
            [
                .. Levels.Select<EnemyLevelDatabaseSettings, Func<Task<List<BattleReport>>>>(level =>
                    () => Workers.Run(() => Attempt(level))
                ),
            ],
            battles => [WinsAll($"Within {MaxAttempts} tries, the full lab", difficulty, battles, Levels)]
        );

        // Each level gets its own player and save, so the result does not depend on the levels
        // before it. The save has all levels won, hence the reset of IsReplay, and there is no lab
        // visit because everything is already bought.
        List<BattleReport> Attempt(EnemyLevelDatabaseSettings level)
        {
            using var player = new Player(NewComputer().WithFullLab());
            List<BattleReport> battles = [];
            while (battles is not [.., { IsWon: true }] && battles.Count < MaxAttempts)
                battles.Add(player.Play(level, difficulty, Style.Sensible) with { IsReplay = false });
            return battles;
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
        // The judge looks for wins, the reverse of WinsAll: a single win breaks the claim and
        // names its level.
        return new Check(
            name,
            claim,
            [
                .. levels.Select<EnemyLevelDatabaseSettings, Func<Task<List<BattleReport>>>>(level =>
                    () => Workers.Run(() => Attempt(level))
                ),
            ],
            battles => [Verdict.Unless(claim, battles.Where(battle => battle.IsWon).Select(battle => battle.Level))]
        );

        // There is one try and no second, since a defeat is the expected outcome. The save stops
        // just short of this level, so Play does not take the battle for a replay.
        List<BattleReport> Attempt(EnemyLevelDatabaseSettings level)
        {
            using var player = new Player(NewComputer().Before(level, coinsSpent));
            return [player.Play(level, Difficulty.Normal, style)];
        }
    }
}
