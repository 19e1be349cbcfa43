// PENDING

namespace Causeway.Game.Core.Progress;

public sealed class PlayerManager : Node
{
    public int Level => 0;
    public bool IsWinAtThisSession => false;

    public bool IsPlayerCheater() => false;
}
