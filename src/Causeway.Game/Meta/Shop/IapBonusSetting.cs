using Causeway.Game.Core.Content;

namespace Causeway.Game.Meta.Shop;

/// <summary>One step of the purchase bonus track.</summary>
public sealed record IapBonusSetting(IReadOnlyList<IapBonusItem> IapBonus);

/// <summary>One thing that a step of the track gives.</summary>
public sealed record IapBonusItem(BonusItemType Type, [AtLeast(0)] int Count = 0, bool IsVisible = true);

/// <summary>What the purchase bonus track can give.</summary>
public enum BonusItemType
{
    NoAds,
    Money,
    Level,
}
