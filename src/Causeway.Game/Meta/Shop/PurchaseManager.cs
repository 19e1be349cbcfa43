// PENDING

namespace Causeway.Game.Meta.Shop;

public sealed class PurchaseManager : Node { }
