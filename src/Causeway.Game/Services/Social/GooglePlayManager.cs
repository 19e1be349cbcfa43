// PENDING

namespace Causeway.Game.Services.Social;

public sealed class GooglePlayManager : Node { }
