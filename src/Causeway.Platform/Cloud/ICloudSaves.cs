namespace Causeway.Platform.Cloud;

public enum SavedGameRequestStatus
{
    Success = 1,
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}

/// <summary>An opened saved game. Its timestamp is in UTC, and the earliest date if it was never written.</summary>
public sealed record SavedGame(string Name, DateTime LastModifiedTimestamp);

/// <summary>The signed-in player's saved games. A failure answers with no game and no bytes.</summary>
public interface ICloudSaves
{
    /// <summary>Opens the most recently saved version; one that was never written opens empty.</summary>
    void Open(string name, Action<SavedGameRequestStatus, SavedGame?> answered);

    /// <summary>Replaces the game's bytes, and answers with its new timestamp.</summary>
    void Commit(SavedGame game, byte[] bytes, Action<SavedGameRequestStatus, SavedGame?> answered);

    void Read(SavedGame game, Action<SavedGameRequestStatus, byte[]?> answered);
}
