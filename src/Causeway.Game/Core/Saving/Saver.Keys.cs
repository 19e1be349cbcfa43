namespace Causeway.Game.Core.Saving;

// Every key of the save file. Players' files hold these texts, so none of them may ever change.
public static partial class Saver
{
    public const string PLAYER_MONEY = "PLAYER_MONEY";
    public const string PLAYER_LEVEL = "PLAYER_LEVEL";
    public const string PLAYER_LEVELS_DATA = "PLAYER_LEVELS_DATA";
    public const string DIFFICULTY = "DIFFICULTY";
    public const string ENEMIES_FOUND = "ENEMIES_FOUND";

    /// <summary>The moment at which energy is full again; absent while it is.</summary>
    public const string TIMER_ENERGY_TO_FULL = "TIMER_ENERGY";

    /// <summary>One hash code for each bought lab level, in the order of purchase.</summary>
    public const string UPDATES_LIST = "UPDATES_LIST";
    public const string UPDATES_SHOWED = "UPDATES_SHOWED";

    public const string TUTORIAL_STEP_V2 = "TUTORIAL_STEP_V2";

    /// <summary>The step of the former tutorial, which is only read.</summary>
    public const string TUTORIAL_STEP = "TUTORIAL_STEP";

    public const string AUDIO_EFFECTS = "AUDIO_EFFECTS";
    public const string AUDIO_MUSIC = "AUDIO_MUSIC";

    /// <summary>The moment at which the next daily bonus is due; absent once it is.</summary>
    public const string TIMER_DAILY_REWARD = "TIMER_DAILY_REWARD";

    /// <summary>Followed by an offer's id: the end of that offer's showing.</summary>
    public const string TIMER_SPECIAL_OFFER = "TIMER_SPECIAL_OFFER_V2";

    /// <summary>The ids of the offers on show.</summary>
    public const string IAP_SHOW_SPECIAL_OFFERS = "IAP_SHOW_SPECIAL_OFFERS_V2";

    /// <summary>The ids of retired offers, newest first.</summary>
    public const string IAP_LAST_SHOWED_SPECIAL_OFFER = "IAP_LAST_SHOWED_SPECIAL_OFFER_V2";

    /// <summary>Battles still to play before a new offer may show.</summary>
    public const string IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT = "IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT_V2";

    /// <summary>The total paid in purchases.</summary>
    public const string IAP_DONATE = "IAP_DONATE";
    public const string IAP_COUNT = "IAP_COUNT";

    /// <summary>Collected steps of the purchase bonus track.</summary>
    public const string IAP_BONUS_COUNT = "IAP_BONUS_COUNT";
    public const string IAP_BONUS_DISABLE_AD = "IAP_BONUS_DISABLE_AD";

    /// <summary>Level loads since the last interstitial.</summary>
    public const string AD_INTERSTITIAL_COUNT = "AD_INTERSTITIAL_COUNT";

    /// <summary>Energy-refill ads left in the window that ends at <see cref="TIMER_AD_RESET_ENERGY_COUNT"/>.</summary>
    public const string AD_COUNT_RESET_ENERGY = "AD_COUNT_RESET_ENERGY";
    public const string TIMER_AD_RESET_ENERGY_COUNT = "TIMER_AD_RESET_ENERGY_COUNT";

    public const string BATTLES_TOTAL_COUNT = "BATTLES_TOTAL_COUNT";

    /// <summary>How many normal levels there were when the coming-soon popup was last shown.</summary>
    public const string LEVELS_COMING_SOON = "LEVELS_COMING_SOON";

    /// <summary>The hash code of the bonus level last announced.</summary>
    public const string BONUS_LEVEL_SHOWED = "BONUS_LEVEL_SHOWED";

    /// <summary>The player level from which the game may ask for a rating; -1 for never again.</summary>
    public const string APP_REVIEW_PLAYER_LEVEL = "APP_REVIEW_PLAYER_LEVEL";

    /// <summary>The time scale of the fast game speed.</summary>
    public const string GAME_ACS_MAX_VALUE = "GAME_ACS_MAX_VALUE";

    /// <summary>The debug snapshot of a battle.</summary>
    public const string TEST_SAVE = "TEST_SAVE";

    /// <summary>Test mode: towers act without lab upgrades.</summary>
    public const string ONLY_TOWER = "ONLY_TOWER";

    public const string GPGS_NICKNAME = "GPGS_NICKNAME";
    public const string ACHIEVEMENTS = "ACHIEVEMENTS";
    public const string CLOUD_LAST_SAVED_TIMESTAMP = "CLOUD_LAST_SAVED_TIMESTAMP";
    public const string NOTIFICATION_PERMISSION = "NOTIFICATION_PERMISSION";
}
