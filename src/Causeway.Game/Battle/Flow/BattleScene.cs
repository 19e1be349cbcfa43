// PENDING
using Causeway.Engine.Scenes;

namespace Causeway.Game.Battle.Flow;

public sealed class BattleScene : Scene
{
    public BattleScene(Core.Records.EnemyLevelDatabaseSettings level) { }
}
