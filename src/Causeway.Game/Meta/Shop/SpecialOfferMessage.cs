// PENDING
namespace Causeway.Game.Meta.Shop;

public sealed class SpecialOfferMessage : View
{
    protected override Element Layout() => Group();
}
