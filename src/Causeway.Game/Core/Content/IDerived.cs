namespace Causeway.Game.Core.Content;

/// <summary>A record with values that are worked out from what is written.</summary>
public interface IDerived
{
    /// <summary>Runs once, when references are in place and before any check; inner records go first.</summary>
    void Derive();
}
