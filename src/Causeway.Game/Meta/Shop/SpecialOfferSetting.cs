using Causeway.Game.Core.Content;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Meta.Shop;

/// <summary>A coin pack that is on sale for a limited time.</summary>
public sealed class SpecialOfferSetting
{
    public required IapSetting Setting { get; init; }

    /// <summary>Coins shown crossed out; 0 shows none.</summary>
    [AtLeast(0)]
    public int OldMoney { get; init; }

    /// <summary>Seconds on sale: under a day, since the countdown shows no days.</summary>
    [Within(1, 86399)]
    public required int TimeActive { get; init; }

    /// <summary>The same, in milliseconds: the longest that its countdown can have left.</summary>
    public long TimeActiveMilliseconds => TimeActive * 1000L;

    /// <summary>The plate of its card.</summary>
    public SpriteRef Background { get; init; } = "ui/panel_light";

    /// <summary>The save key of the moment at which it ends.</summary>
    public string TimerKey => Saver.TIMER_SPECIAL_OFFER + Setting.Id;
}
