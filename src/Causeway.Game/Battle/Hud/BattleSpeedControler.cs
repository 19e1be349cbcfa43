// PENDING
namespace Causeway.Game.Battle.Hud;

public sealed class BattleSpeedControler
{
    public void PlayExternal() { }
}
