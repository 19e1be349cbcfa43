using System.Diagnostics.CodeAnalysis;
using Causeway.Engine.Storage;
using Causeway.Game.Core.Events;

namespace Causeway.Game.Core.Saving;

/// <summary>The player's progress, by key. Each thread has a save file of its own, as it has a game of its own.</summary>
public static partial class Saver
{
    /// <summary>Not a key: the scratch file that holds a downloaded cloud copy while the player decides.</summary>
    public const string CLOUD_SAVE_NAME = "CLOUD_SAVE_NAME";

    [ThreadStatic]
    private static SaveFile? s_file;

    private static SaveFile Store =>
        s_file ?? throw new InvalidOperationException("No save file is in use on this thread.");

    public static void Use(SaveFile file) => s_file = file;

    public static void Save<T>(string key, T value) => Store.Set(key, value);

    /// <summary>The stored value, or the type's zero when there is none of that type.</summary>
    public static T? Load<T>(string key) => Load<T?>(key, default);

    public static T Load<T>(string key, T whenAbsent) => TryLoad<T>(key, out var value) ? value : whenAbsent;

    /// <summary>A fresh copy of the stored list; empty when there is none.</summary>
    public static List<T> LoadList<T>(string key) => Store.GetList<T>(key);

    /// <summary>Unlike <see cref="KeyExists"/>, counts a value of another type as absent.</summary>
    public static bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value) => Store.TryGet(key, out value);

    public static bool KeyExists(string key) => Store.Contains(key);

    public static void DeleteKey(string key) => Store.Remove(key);

    /// <summary>The whole save file, as the cloud copy carries it.</summary>
    public static byte[] GetRawBytes() => Store.GetRawBytes();

    /// <summary>The player level and money in a downloaded copy; null for bytes that are not a save file.</summary>
    public static (int Level, int Money)? TryGetLoadedStats(byte[] bytes)
    {
        Store.DeleteScratch(CLOUD_SAVE_NAME);
        if (!Store.TryWriteScratch(CLOUD_SAVE_NAME, bytes, out var copy))
            return null;

        copy.TryGet(PLAYER_LEVEL, out int level);
        copy.TryGet(PLAYER_MONEY, out int money);
        return (level, money);
    }

    /// <summary>Replaces all progress with a downloaded copy. Bytes that are not a save file change nothing.</summary>
    public static bool LoadCloudSave(byte[] bytes)
    {
        if (!Store.TryReplace(bytes))
            return false;

        Store.DeleteScratch(CLOUD_SAVE_NAME);
        EventManager.Send(new CloudSaveLoadedEvent());
        return true;
    }

    public static bool IsAdDisable() => Load<int>(IAP_BONUS_DISABLE_AD) == 1;

    public static void IncBattlesTotalCount() => Add(BATTLES_TOTAL_COUNT, 1);

    public static int GetAdInterstitialCount() => Load<int>(AD_INTERSTITIAL_COUNT);

    public static void SetAdInterstitialCount(int value) => Save(AD_INTERSTITIAL_COUNT, value);

    /// <summary>Puts an offer on show.</summary>
    public static void AddShowSpecialOffer(string id) =>
        Save<List<string>>(IAP_SHOW_SPECIAL_OFFERS, [.. LoadList<string>(IAP_SHOW_SPECIAL_OFFERS), id]);

    /// <summary>Retires an offer into the history, and starts the wait for the next one.</summary>
    public static void AddShowedSpecialOffer(string id, int offersMaxCount, int offersWaitWinValue)
    {
        var onShow = LoadList<string>(IAP_SHOW_SPECIAL_OFFERS);
        onShow.Remove(id);
        Save(IAP_SHOW_SPECIAL_OFFERS, onShow);

        var retired = LoadList<string>(IAP_LAST_SHOWED_SPECIAL_OFFER);
        retired.Insert(0, id);
        if (retired.Count > offersMaxCount)
            retired.RemoveAt(offersMaxCount);
        Save(IAP_LAST_SHOWED_SPECIAL_OFFER, retired);

        SetSpecialOfferWait(offersWaitWinValue);
        DeleteKey(TIMER_SPECIAL_OFFER + id);
    }

    public static void SetSpecialOfferWait(int offersWaitWinValue) =>
        Save(IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, offersWaitWinValue);

    /// <summary>The wait for the next offer is over.</summary>
    public static bool CheckSpecialOfferWait() => Load<int>(IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT) <= 0;

    /// <summary>Counts one battle off the wait for the next offer.</summary>
    public static void UseSpecialOfferWait() => Add(IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, -1);

    private static void Add(string key, int amount) => Save(key, Load<int>(key) + amount);
}
