namespace Causeway.Game.Core.Content;

/// <summary>A record with rules that the types and limits of its fields cannot express.</summary>
public interface IChecked
{
    /// <summary>Runs after the record's file is read, and only if all that the record holds or names could be read.</summary>
    void Check(ContentCheck check);
}
