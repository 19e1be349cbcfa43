namespace Causeway.Game.Core.Content;

/// <summary>A record that is written out once, and that other places refer to by its id alone.</summary>
public interface IIdentified
{
    string Id { get; }
}
