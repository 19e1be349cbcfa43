// PENDING

namespace Causeway.Game.Battle.Viewing;

public sealed class CameraController : Node
{
    public bool IsCameraChangePos => false;
}
