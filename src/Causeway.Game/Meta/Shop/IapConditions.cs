using Causeway.Game.Core.Content;

namespace Causeway.Game.Meta.Shop;

/// <summary>To whom a special offer is made. Bounds count, and an upper bound of 0 is none.</summary>
public sealed class IapConditions
{
    [AtLeast(0)]
    public int MinLevel { get; init; }

    [AtLeast(0)]
    public int MaxLevel { get; init; }

    [AtLeast(0)]
    public float MinDonate { get; init; }

    [AtLeast(0)]
    public float MaxDonate { get; init; }

    /// <summary>Read by no rule, and nor is <see cref="ExcludeOffers"/>.</summary>
    public IReadOnlyList<HasOffersConditions> NeedOffers { get; init; } = [];

    public IReadOnlyList<string> ExcludeOffers { get; init; } = [];

    public bool AreMetBy(int level, float donate) =>
        level >= MinLevel
        && (MaxLevel == 0 || level <= MaxLevel)
        && donate >= MinDonate
        && (MaxDonate == 0 || donate <= MaxDonate);
}

/// <summary>A set of offers, by id.</summary>
public sealed record HasOffersConditions(IReadOnlyList<string> Offers);
