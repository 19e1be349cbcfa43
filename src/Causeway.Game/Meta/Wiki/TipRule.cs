using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Wiki;

/// <summary>One tip, and what a player must have reached to be shown it.</summary>
/// <param name="Image">Shown with it, if it has one.</param>
public sealed record TipRule(Tips Tip, Term Text, Element? Image = null)
{
    /// <summary>Terms that fill the placeholders of the text.</summary>
    public IReadOnlyList<Term> TextArgs { get; init; } = [];

    public int MinLevel { get; init; }

    /// <summary>A kind of lab upgrade that must have been bought.</summary>
    public AbilityTypes AbilityType { get; init; } = AbilityTypes.None;
}
