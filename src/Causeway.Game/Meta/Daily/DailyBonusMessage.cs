// PENDING
namespace Causeway.Game.Meta.Daily;

public sealed class DailyBonusMessage : View
{
    protected override Element Layout() => Group();
}
