namespace Causeway.Engine.Audio;

/// <summary>
/// Plays one main clip and any number of one-shots, all at its volume and pitch. They ring on while it is switched
/// off, so that a pooled effect is not cut short, and stop when it is destroyed.
/// </summary>
public sealed class AudioSource : Node
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public Clip Clip { get; set; }

    public bool Loops { get; set; }

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>A muted source goes on playing, in silence.</summary>
    public bool IsMuted { get; set; }

    /// <summary>Heard from its place on the battlefield: panned, and quieter far from the listener.</summary>
    public bool IsPositional { get; init; }

    /// <summary>Each one-shot's pitch strays by up to this share, so that a repeated sound does not drone.</summary>
    public float PitchVariation { get; init; }

    /// <summary>The main clip is playing.</summary>
    public bool IsPlaying => App.Mixer.IsPlayingMain(this);

    /// <summary>Starts the main clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        App.Mixer.Start(this, Clip, isMain: true, detune: 1);
    }

    public void Stop() => App.Mixer.StopMain(this);

    public void PlayOneShot(Clip clip) =>
        App.Mixer.Start(this, clip, isMain: false, 1 + Random.Decor.Range(-PitchVariation, PitchVariation));
}
