namespace Causeway.Game.Meta.Pager;

/// <summary>Which of its three looks a card has.</summary>
public enum CardState
{
    Closed,
    Opened,

    /// <summary>A level that is won, or an upgrade that is bought.</summary>
    Passed,
}
