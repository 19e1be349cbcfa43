using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>An amount for a band of player levels. Both bounds count; a <paramref name="MaxLevel"/> of 0 is no bound.</summary>
public sealed record PriceConditions([AtLeast(0)] int MinLevel, [AtLeast(0)] int MaxLevel, [AtLeast(0)] int Count)
    : IChecked
{
    void IChecked.Check(ContentCheck check) =>
        check.That(MaxLevel == 0 || MaxLevel >= MinLevel, nameof(MaxLevel), "must be 0, or at least minLevel");
}
