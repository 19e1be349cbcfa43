using Causeway.Game.Core.Content;

namespace Causeway.Game.Meta.Shop;

/// <summary>The shop's catalogue. Its waits are counted in battles.</summary>
public class IapSettings : IChecked
{
    /// <summary>The ordinary coin packs, in the shop's order.</summary>
    public IReadOnlyList<IapSetting> Iaps { get; init; } = [];

    public IReadOnlyList<SpecialOfferSetting> SpecialOffers { get; init; } = [];

    /// <summary>A step for each purchase; the last one repeats for ever.</summary>
    public IReadOnlyList<IapBonusSetting> BonusForIaps { get; init; } = [];

    /// <summary>The most offers on sale at once, and how many retired ones are kept from returning.</summary>
    [AtLeast(0)]
    public int SpecialOffersMaxCount { get; init; }

    [AtLeast(0)]
    public int WaitValueWhenShowNewOffer { get; init; }

    [AtLeast(0)]
    public int WaitValueWhenDisableOffer { get; init; }

    [AtLeast(0)]
    public int WaitValueWhenBuyOffer { get; init; }

    /// <summary>The packs and then the offers, on sale or not.</summary>
    public IEnumerable<IapSetting> Products => Iaps.Concat(SpecialOffers.Select(offer => offer.Setting));

    void IChecked.Check(ContentCheck check)
    {
        check.That(BonusForIaps.Count > 0, nameof(BonusForIaps), "must have a step");
        foreach (var (id, count) in Products.CountBy(product => product.Id))
            check.That(count == 1, "", $"{count} products have the id \"{id}\"");
    }
}
