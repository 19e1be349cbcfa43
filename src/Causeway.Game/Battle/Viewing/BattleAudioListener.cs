namespace Causeway.Game.Battle.Viewing;

/// <summary>Keeps the ear over the point of the field that the camera looks at.</summary>
public sealed class BattleAudioListener : Node
{
    [Inject]
    private readonly CameraController _camera = null!;

    protected override void OnLateFrame() => App.Mixer.Listener = Isometry.Unproject(_camera.Camera.Center);
}
