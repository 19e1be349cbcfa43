// PENDING

namespace Causeway.Game.Services.Crashes;

public sealed class CrashlyticsManager : Node { }
