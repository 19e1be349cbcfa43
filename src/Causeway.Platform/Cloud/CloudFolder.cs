using System.Globalization;
using System.Text;
using Causeway.Engine.Storage;
using Causeway.Platform.GameServices;
using Serilog;

namespace Causeway.Platform.Cloud;

/// <summary>Keeps saved games in a folder, which carries them between machines if it is synced.</summary>
/// <remarks>
/// A saved game is one file, NAME.save: a line with its timestamp, then its bytes. The file's own date would not do,
/// as syncing changes it; nor would a second file, which could arrive without the first.
/// </remarks>
internal sealed class CloudFolder(
    IFolder cloud,
    IGameServices profile,
    TimeProvider time,
    AnswerQueue answers,
    ILogger log
) : ICloudSaves
{
    private const string TimestampFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'";

    private static readonly (DateTime, byte[]) NeverWritten = (DateTime.MinValue, []);

    public void Open(string name, Action<SavedGameRequestStatus, SavedGame?> answered) =>
        Request(name, () => new SavedGame(name, Load(name).Timestamp), answered);

    public void Commit(SavedGame game, byte[] bytes, Action<SavedGameRequestStatus, SavedGame?> answered) =>
        Request(game.Name, () => Save(game.Name, bytes), answered);

    public void Read(SavedGame game, Action<SavedGameRequestStatus, byte[]?> answered) =>
        Request(game.Name, () => Load(game.Name).Bytes, answered);

    private static string PathOf(string name) => $"{name}.save";

    private static bool IsFileName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    private void Request<T>(string name, Func<T> work, Action<SavedGameRequestStatus, T?> answered)
        where T : class
    {
        T? result = null;
        var status =
            !profile.IsAuthenticated ? SavedGameRequestStatus.AuthenticationError
            : !IsFileName(name) ? SavedGameRequestStatus.BadInputError
            : SavedGameRequestStatus.Success;
        try
        {
            if (status == SavedGameRequestStatus.Success)
                result = work();
        }
        catch (IOException error)
        {
            log.Warning(error, "Could not reach {File}", cloud.Describe(PathOf(name)));
            status = SavedGameRequestStatus.InternalError;
        }
        answers.Post(() => answered(status, result));
    }

    private SavedGame Save(string name, byte[] bytes)
    {
        var now = time.GetUtcNow().UtcDateTime;
        var header = Encoding.ASCII.GetBytes(now.ToString(TimestampFormat, CultureInfo.InvariantCulture) + "\n");
        cloud.Write(PathOf(name), [.. header, .. bytes], keepOldAs: PathOf($"{name}.previous"));
        return new SavedGame(name, now);
    }

    private (DateTime Timestamp, byte[] Bytes) Load(string name)
    {
        if (!cloud.Exists(PathOf(name)))
            return NeverWritten;

        var file = cloud.Read(PathOf(name));
        var end = file.AsSpan().IndexOf((byte)'\n');
        var header = Encoding.ASCII.GetString(file, 0, Math.Max(end, 0));
        var utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParseExact(header, TimestampFormat, CultureInfo.InvariantCulture, utc, out var timestamp))
            return (timestamp, file[(end + 1)..]);

        // It stays where it is, in case a sync is still filling it in.
        log.Warning("{File} is not a saved game and is ignored", cloud.Describe(PathOf(name)));
        return NeverWritten;
    }
}
