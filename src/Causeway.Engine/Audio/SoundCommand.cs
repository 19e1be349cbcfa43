namespace Causeway.Engine.Audio;

/// <summary>What the host's sound device is to do with one voice. Every start is followed by a stop, sooner or later.</summary>
/// <param name="Pitch">Playing speed; 1 is as recorded.</param>
/// <param name="Pan">From -1, left, to 1.</param>
public readonly record struct SoundCommand(
    SoundCommand.Kinds Kind,
    int Voice,
    Clip Clip,
    bool Loops,
    float Volume,
    float Pitch,
    float Pan
)
{
    public enum Kinds
    {
        Start,
        Adjust,
        Stop,
    }
}
