/*
 * Turns the mixer's commands into playing sound, with one slot for each of the mixer's voices. A
 * start empties the slot, then fills it with a player rented from the effect bank or, for a clip
 * the bank does not hold, with a stream of its own. Other commands stop the slot or adjust its
 * player, and each call to Play ends by feeding the streams.
 */
using Causeway.Engine.Audio;
using Causeway.Engine.Storage;
using Microsoft.Xna.Framework.Audio;
using Serilog;

namespace Causeway.Desktop.Sound;

/// <summary>Carries out the mixer's commands.</summary>
internal sealed class SoundDevice : IDisposable
{
    private readonly IFolder _content;
    private readonly EffectBank _effects;
    /// <summary>
    /// Indexed by the command's voice. A sound that ends by itself stays in its slot until a stop
    /// or another start there.
    /// </summary>
    private readonly Voice?[] _voices = new Voice?[Mixer.VoiceCount];

    private SoundDevice(IFolder content) => (_content, _effects) = (content, new EffectBank(content));

    /// <returns>Null when the machine has nothing to play sound on.</returns>
    public static SoundDevice? Open(IFolder content, ILogger log)
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException)
        {
            log.Information("Playing without sound: {Reason}", error.Message);
            return null;
        }
        return new SoundDevice(content);
    }

    /// <summary>Call it every frame, even with no commands: it also keeps the music flowing.</summary>
    public void Play(ReadOnlySpan<SoundCommand> commands)
    {
        foreach (var command in commands)
        {
            if (command.Kind == SoundCommand.Kinds.Start)
                Start(command);
            else if (command.Kind == SoundCommand.Kinds.Stop)
                Stop(command.Voice);
            else if (_voices[command.Voice] is { } voice)
                Adjust(voice.Player, command);
        }

        // Comes after the commands, so a stream started in this call is fed in it too.
        foreach (var voice in _voices)
            voice?.Stream?.Feed();
    }

    /// <summary>Stops the whole device: with only the voices paused, it would keep a thread busy mixing silence.</summary>
    public void SetPaused(bool isPaused)
    {
        if (isPaused)
            OpenAl.Pause(OpenAl.CurrentDevice);
        else
            OpenAl.Resume(OpenAl.CurrentDevice);
    }

    public void Dispose()
    {
        // The voices go first, since the bank disposes only of players that have been returned to
        // it.
        for (var index = 0; index < _voices.Length; index++)
            Stop(index);
        _effects.Dispose();
    }

    private static void Adjust(SoundEffectInstance player, in SoundCommand command)
    {
        player.Volume = command.Volume;
        player.Pan = command.Pan;

        // MonoGame counts in octaves, one at most either way.
        player.Pitch = MathF.Log2(Math.Clamp(command.Pitch, 0.5f, 2));
    }

    private void Start(in SoundCommand command)
    {
        Stop(command.Voice);
        var voice = Prepare(command.Clip, command.Loops);
        _voices[command.Voice] = voice;
        // A rented player still has the volume, pan and pitch of its last use, so they are set
        // before it sounds.
        Adjust(voice.Player, command);
        voice.Player.Play();
    }

    private Voice Prepare(Clip clip, bool loops)
    {
        if (_effects.Rent(clip) is { } player)
        {
            player.IsLooped = loops;
            return new Voice(clip, player, Stream: null);
        }

        var stream = new SoundStream(_content.Read(clip.Path), loops);
        return new Voice(clip, stream.Output, stream);
    }

    private void Stop(int index)
    {
        // A stream's player never goes to the bank, which has no entry for its clip and would
        // throw.
        if (_voices[index] is { Stream: { } stream })
            stream.Dispose();
        else if (_voices[index] is { } voice)
            _effects.Return(voice.Clip, voice.Player);
        _voices[index] = null;
    }

    private readonly record struct Voice(Clip Clip, SoundEffectInstance Player, SoundStream? Stream);
}
