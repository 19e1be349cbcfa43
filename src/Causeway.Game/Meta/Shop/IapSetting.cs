using Causeway.Game.Core.Content;

namespace Causeway.Game.Meta.Shop;

/// <summary>A coin pack: one product of the store.</summary>
public sealed class IapSetting
{
    [NotEmpty]
    public required string Id { get; init; }

    /// <summary>What the player knows it by.</summary>
    public Term Name { get; init; }

    public SpriteRef Picture { get; init; }

    [AtLeast(1)]
    public required int Money { get; init; }

    /// <summary>The discount in percent; above 0 its card shows the old price crossed out.</summary>
    [Within(0, 99)]
    public int SalePrice { get; init; }

    /// <summary>How many of its coins its card calls free.</summary>
    [AtLeast(0)]
    public int BonusPrice { get; init; }

    /// <summary>Read for special offers only.</summary>
    public IapConditions Conditions { get; init; } = new();

    public bool IsEnable { get; init; } = true;

    /// <summary>In the game's reference currency.</summary>
    [Within(0, 10000)]
    public float Price { get; init; }
}
