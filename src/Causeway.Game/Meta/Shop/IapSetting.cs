// PENDING

namespace Causeway.Game.Meta.Shop;

public sealed class IapSetting
{
    public string Id { get; init; } = "";
    public int Money { get; init; }
}
