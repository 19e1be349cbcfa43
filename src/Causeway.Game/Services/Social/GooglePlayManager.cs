// PENDING

namespace Causeway.Game.Services.Social;

public sealed class GooglePlayManager : Node
{
    public void SaveData() { }

    public void UnlockAchievement(string id) { }
}
