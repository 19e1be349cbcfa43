namespace Causeway.Campaign.Proof;

/// <summary>Something that must be true of the campaign, and whether it is.</summary>
/// <param name="Evidence">The figure, or the levels at fault.</param>
public sealed record Verdict(string Claim, bool Holds, string Evidence)
{
    /// <summary>A claim that holds unless some level is at fault.</summary>
    public static Verdict Unless(string claim, IEnumerable<EnemyLevelDatabaseSettings> faults)
    {
        var ids = string.Join(", ", faults.Select(level => level.Id).Distinct());
        return new Verdict(claim, ids == "", ids == "" ? "" : $"not {ids}");
    }

    public override string ToString() =>
        $"{(Holds ? "ok    " : "FAILED")} {Claim}{(Evidence == "" ? "" : $": {Evidence}")}";
}
