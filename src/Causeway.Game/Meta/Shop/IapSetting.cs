// PENDING

namespace Causeway.Game.Meta.Shop;

public sealed class IapSetting : object { }
