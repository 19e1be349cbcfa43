// PENDING

namespace Causeway.Game.Meta.Daily;

public sealed class DailyBonusManager : Node { }
