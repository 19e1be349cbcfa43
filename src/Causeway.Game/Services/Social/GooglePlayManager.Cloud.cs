using Causeway.Engine.Storage;
using Causeway.Game.Core.Saving;
using Causeway.Platform.Cloud;

namespace Causeway.Game.Services.Social;

// The cloud copy is the save file, byte for byte. A request that fails is not repeated: the next win, purchase or
// sign-in makes another.
public sealed partial class GooglePlayManager
{
    private const string CloudSaveName = "Test_0";

    /// <summary>A copy stamped within so many seconds of the last one seen is taken to be that one.</summary>
    private const double TimeToCheckSaveAtSeconds = 3;

    [Inject]
    private readonly ICloudSaves _cloud = null!;

    private bool _isSaving;

    /// <summary>Of the copy that was examined last.</summary>
    public DateTime LastModifiedTimestamp { get; private set; }

    /// <summary>Uploads the save file as it will be once the cloud answers, which is never inside this frame.</summary>
    public void SaveData() => OpenSavedGame(nameof(SaveData), isSaving: true);

    /// <summary>Offers the cloud copy, if this installation has not written, taken or declined it.</summary>
    public void LoadData() => OpenSavedGame(nameof(LoadData), isSaving: false);

    private void OpenSavedGame(string request, bool isSaving)
    {
        if (!_gameDatabase.IsCloudSave || !_isGpgsCloudSaveApiOk)
            return;

        if (_isProcess || !IsAuthenticated)
        {
            Note($"{request} error: {(_isProcess ? "IsProcess true" : "Not Authenticated")}");
            return;
        }

        (_isSaving, _isProcess) = (isSaving, true);
        _cloud.Open(CloudSaveName, OnSavedGameOpened);
    }

    private void OnSavedGameOpened(SavedGameRequestStatus status, SavedGame? game)
    {
        Note($"OnSavedGameOpened: {status}");
        if (game is null || status != SavedGameRequestStatus.Success)
            _isProcess = false;
        else if (_isSaving)
            SaveGame(game);
        else
            LoadGame(game);
    }

    private void SaveGame(SavedGame game)
    {
        Note($"SaveGame");
        _cloud.Commit(game, Saver.GetRawBytes(), OnSavedGameDataWritten);
    }

    private void OnSavedGameDataWritten(SavedGameRequestStatus status, SavedGame? game)
    {
        _isProcess = false;
        Note($"OnSavedGameDataWritten status {status}");
        if (game is null || status != SavedGameRequestStatus.Success)
            return;

        Note($"OnSavedGameDataWritten {game.LastModifiedTimestamp}");
        Saver.Save(Saver.CLOUD_LAST_SAVED_TIMESTAMP, game.LastModifiedTimestamp);
    }

    private void LoadGame(SavedGame game)
    {
        Note($"LoadGame");
        var lastSeen = Saver.Load<DateTime>(Saver.CLOUD_LAST_SAVED_TIMESTAMP);
        LastModifiedTimestamp = game.LastModifiedTimestamp;
        var apart = (LastModifiedTimestamp - lastSeen).Duration();
        Note(
            $"LoadGame metaTimeStamp: {LastModifiedTimestamp} saveTimeStamp: {lastSeen} diffInSeconds: {apart.TotalSeconds} diffInMilliseconds: {apart.TotalMilliseconds}"
        );
        if (apart.TotalSeconds > TimeToCheckSaveAtSeconds)
        {
            _cloud.Read(game, OnSavedGameDataRead);
            return;
        }

        Note($"LoadGame not need CloudSave");
        _isProcess = false;
    }

    private void OnSavedGameDataRead(SavedGameRequestStatus status, byte[]? bytes)
    {
        _isProcess = false;
        Note($"OnSavedGameDataRead: {status}");
        if (status != SavedGameRequestStatus.Success)
            return;

        if (bytes is null or [])
        {
            Note($"OnSavedGameDataRead data is zero");
        }
        else if (Saver.TryGetLoadedStats(bytes) is var (level, money))
        {
            _popupManager.ShowCloudSaveLoadPopup(level, money, () => Saver.LoadCloudSave(bytes));
        }
        else
        {
            Note($"OnSavedGameDataRead data is not a save file");
            Log.Warning("The cloud copy is not a save file, and is not offered");
        }
    }

    private void OnCloudSaveLoaded()
    {
        _sceneSwitcher.LoadFirstScene();
        _popupManager.CloseTutorialBigMessage();
    }

    private void Note(FormattableString line) => _popupManager.AddLog("GPGS " + FormattableString.Invariant(line));
}
