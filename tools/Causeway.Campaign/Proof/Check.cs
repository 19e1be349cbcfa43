namespace Causeway.Campaign.Proof;

/// <summary>One way of playing some levels, and what must come of it.</summary>
/// <param name="Games">Each is a game of its own, or waits for one that it goes on from, so they may run side by side.</param>
/// <param name="Judge">Is given the battles of all the games, in order.</param>
public sealed record Check(
    string Name,
    string Title,
    IReadOnlyList<Func<Task<List<BattleReport>>>> Games,
    Func<List<BattleReport>, IEnumerable<Verdict>> Judge
);
