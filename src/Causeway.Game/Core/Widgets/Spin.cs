namespace Causeway.Game.Core.Widgets;

/// <summary>Turns its object clockwise without end, whatever the game's speed.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnFrame() =>
        Node.Rotation = (Node.Rotation - degreesPerSecond * Time.UnscaledDeltaTime) % 360;
}
