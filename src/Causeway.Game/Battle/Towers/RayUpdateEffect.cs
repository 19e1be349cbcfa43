// PENDING
namespace Causeway.Game.Battle.Towers;

public sealed class RayUpdateEffect : Node
{
    public void Set(Vector2 position) { }
}
