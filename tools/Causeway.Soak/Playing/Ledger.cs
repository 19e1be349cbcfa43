/*
 * Keeps a second account of the player's money and throws a Fault when the game's differs or a
 * reward is paid too soon. Put in place of the game's analytics, it passes calls on and hands each
 * money event to Enter, which adds the amount and judges whether it was due. Balance compares the
 * totals after each frame. ListenTo has to come before any analytics call and Watch before the
 * first payment; Watch is called again for each new game, while the account carries on.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Screens;
using Causeway.Headless;
using Causeway.Platform.Analytics;

namespace Causeway.Soak.Playing;

/// <summary>
/// Keeps its own account of the player's money, across restarts. The game names the source of every payment to
/// analytics, so the ledger listens there, and asks of each reward whether it has been earned since it was last paid.
/// </summary>
internal sealed class Ledger(Trial trial) : IAnalytics
{
    /// <summary>
    /// The battle or profile for which each source last paid, compared by identity.
    /// </summary>
    private readonly Dictionary<string, object> _lastOccasions = [];
    private readonly Dictionary<string, TimeSpan> _lastTimes = [];
    private WatchedGame _game = null!;
    private IAnalytics _analytics = null!;
    /// <summary>
    /// Stands for the progress in use. A fresh object after a cloud copy is loaded makes rewards
    /// given once per profile due again.
    /// </summary>
    private object _profile = new();
    private PurchaseSheet? _sheet;
    private TimeSpan _startTime;
    /// <summary>
    /// Null means not known yet: Balance then takes the game's figure on trust and checks from
    /// there.
    /// </summary>
    private long? _money;
    private int _purchasesOwed;
    /// <summary>
    /// Packs bought less bonuses already paid. While null, a bonus passes unchecked.
    /// </summary>
    private long? _bonusesOwed;

    /// <summary>How far the clocks have gone forward, by the passing of time or by being set.</summary>
    public TimeSpan TimeGained { get; set; }

    /// <summary>An ad's answer may come so late that the battle is long gone.</summary>
    private object? LastWin => _lastOccasions.GetValueOrDefault(nameof(PlayerManager.OnBattleWin));

    string IAnalytics.DeviceId => _analytics.DeviceId;

    public IAnalytics ListenTo(IAnalytics analytics)
    {
        _analytics = analytics;
        return this;
    }

    /// <summary>
    /// Purchases still owed lapse with the old game, but the money and the record of past rewards
    /// stay, so a restart cannot earn a reward twice.
    /// </summary>
    public void Watch(WatchedGame game)
    {
        (_game, _purchasesOwed, _startTime) = (game, 0, TimeGained);
        game.FrameEnded += Balance;
        EventManager.Attach<CloudSaveLoadedEvent>(OpenAfresh);
    }

    /// <summary>The store is about to report a purchase as paid for.</summary>
    public void ExpectPurchase() => _purchasesOwed++;

    void IAnalytics.Initialize(string apiKey) => _analytics.Initialize(apiKey);

    void IAnalytics.LogEvent(string name, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        _analytics.LogEvent(name, properties);
        if (name != "PlayerMoney")
            return;

        var values = properties.ToArray().ToDictionary();
        Enter((int)values["Value"]!, (string)values["Data"]!);
    }

    /// <summary>
    /// The loaded copy brings its own money and bonuses, so Balance has to read both anew. The
    /// daily reward's last time is forgotten as well.
    /// </summary>
    private void OpenAfresh()
    {
        trial.Count("events", "cloud copy taken");
        (_profile, _money, _bonusesOwed) = (new object(), null, null);
        _lastTimes.Remove(nameof(PlayerManager.OnDailyReward));
    }

    private void Enter(int amount, string source)
    {
        // Added up as a long and capped at the largest int: 2,147,483,000 + 1,000 becomes
        // 2,147,483,647. An unknown balance stays unknown.
        _money = _money + amount is { } sum ? Math.Min(sum, int.MaxValue) : null;
        // A payment may bring the money down to 0 but not below. An unknown balance passes.
        Fault.Unless(amount >= 0 || _money is not < 0, $"Paying {-amount} for {source} left {_money}.");

        var isProduct = _game.Get<PurchaseManager>().GetIap(source) is not null;
        trial.Count(
            "money",
            isProduct ? "pack bought"
                : source.StartsWith("On", StringComparison.Ordinal) ? source
                : "upgrade or boost bought"
        );
        if (isProduct)
            _bonusesOwed++;

        var rules = HeadlessSetup.ShippedGame.Game;
        // Judging also uses the reward up: the helpers record the occasion or time, and the
        // counters go down. A win bonus outside a won battle fails before anything is recorded.
        // Upgrades and boosts need no occasion, but a pack needs an expected purchase.
        var isEarned = source switch
        {
            nameof(PlayerManager.OnBattleWin) => _game.Battle is { BattleState: BattleState.BattleWin } battle
                && IsFirstOn(battle),
            nameof(PlayerManager.OnBattleWinAdComplete) => LastWin is { } win && IsFirstOn(win),
            nameof(PlayerManager.OnReviewReward) => IsFirstOn(_profile),
            nameof(PlayerManager.OnDailyReward) => IsFirstIn(TimeSpan.FromSeconds(rules.TimeDailyReward), TimeGained),
            nameof(PlayerManager.OnPushReward) => IsFirstIn(rules.PushRewards.Min(push => push.Delay), _startTime),
            nameof(PlayerManager.OnIapBonus) => --_bonusesOwed is not < 0,
            _ => !isProduct || --_purchasesOwed >= 0,
        };
        Fault.Unless(isEarned, $"{source} paid {amount} that was not due, {_game.Whereabouts}.");

        // The left side is read before the assignment on the right, so the previous occasion is
        // compared with the new one.
        bool IsFirstOn(object occasion) =>
            _lastOccasions.GetValueOrDefault(source) != (_lastOccasions[source] = occasion);

        // Allows one percent for rounding: with a period of 100 s and a last payment at 50 s, the
        // next is due after 149 s. Push rewards pass the time of the game's start, so a second one
        // in the same run finds no time gone by and fails.
        bool IsFirstIn(TimeSpan period, TimeSpan earned)
        {
            var isFirst = !_lastTimes.TryGetValue(source, out var last) || earned - last > period * 0.99;
            _lastTimes[source] = earned;
            return isFirst;
        }
    }

    private void Balance(double seconds)
    {
        // Counted before the early return, so frames without a project scene add to the time as
        // well.
        TimeGained += TimeSpan.FromSeconds(seconds);
        if (_game.App.Scenes.Project is null)
            return;

        // A newly shown sheet allows one purchase, replacing what was owed. A sheet that stays
        // open does not renew it.
        if (_game.TopPopup is PurchaseSheet sheet && sheet != _sheet)
            (_sheet, _purchasesOwed) = (sheet, 1);

        var (money, purchases) = (_game.Get<PlayerManager>().Money, _game.Get<PurchaseManager>());
        _bonusesOwed ??= (long)purchases.IapCount - purchases.IapBonusCount;
        // An unknown balance takes the game's figure here, so the comparison holds on that frame
        // and any later change needs a payment.
        if (money != (_money ??= money))
            throw new Fault($"The player has {money}, but the payments come to {_money}, {_game.Whereabouts}.");
    }
}
