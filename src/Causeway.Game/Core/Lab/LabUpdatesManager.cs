// PENDING
using Causeway.Game.Core.Records;

namespace Causeway.Game.Core.Lab;

public sealed class LabUpdatesManager : Node
{
    public int GetUpdateLevelIndex(UpdateData updateData, int fakeIndex = -1) => 0;

    public bool IsTowerUnlocked(int hashCode) => true;

    public IReadOnlyList<int> UnlockedTowers => [];

    public bool IsBuyedAbilityTypes(AbilityTypes type) => false;
}
