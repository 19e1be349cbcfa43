/*
 * Assigns sounds to a fixed set of voices and turns their changing state into commands for the
 * host. During a frame, Start fills a free voice and StopMain only marks one; neither adds a
 * command. EndFrame then compares each voice with what was last sent and adds at most one command
 * for it, readable until BeginFrame clears the list. Voices are freed only in EndFrame, so a
 * voice's Stop goes out before the Start of the next sound there.
 */
using Serilog;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Causeway.Engine.Audio;

/// <summary>Keeps track of what is sounding, and tells the host what changed.</summary>
public sealed class Mixer(IFolder content, ILogger log)
{
    /// <summary>Voices are numbered from 0 up to, not including, this.</summary>
    public const int VoiceCount = 40;

    // Forty guns firing together should sound busy, not forty times as loud.
    private const int MostCopiesOfAClip = 4;
    private const float ShortestRepeat = 0.045f;

    // The first voices are left to long main clips, so that effects can never crowd the music out.
    private const int MusicVoices = 3;
    private const float ShortestMusic = 4;

    // In view units from the listener.
    private const float FullVolumeWithin = 12;
    private const float QuietestBeyond = 40;
    private const float QuietestVolume = 0.2f;
    private const float WidestPan = 0.6f;

    private readonly Voice[] _voices = new Voice[VoiceCount];
    private readonly List<SoundCommand> _commands = new(4 * VoiceCount);
    private readonly Dictionary<Clip, float> _lengths = new(128);

    /// <summary>Where on the plane positional sources are heard from.</summary>
    public Vector2 Listener { get; set; }

    /// <summary>The last frame's commands, in order.</summary>
    public ReadOnlySpan<SoundCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    internal void BeginFrame() => _commands.Clear();

    internal void Start(AudioSource source, Clip clip, bool isMain, float detune)
    {
        var length = LengthOf(clip);
        if (length <= 0 || (!isMain && IsCrowded(clip)))
            return;

        // A long main clip searches from voice 0, other sounds from voice 3. With no free voice
        // the sound is dropped silently.
        var first = isMain && length >= ShortestMusic ? 0 : MusicVoices;
        var free = Array.FindIndex(_voices, first, static voice => voice.Source is null);
        if (free >= 0)
            _voices[free] = new Voice(source, clip, isMain, isMain && source.Loops, length, detune);
    }

    internal bool IsPlayingMain(AudioSource source) => FindMain(source) >= 0;

    internal void StopMain(AudioSource source)
    {
        // The voice stays taken until EndFrame, but FindMain no longer sees it, so Play can start
        // a new main clip in the same frame.
        if (FindMain(source) is >= 0 and var index)
            _voices[index].IsStopped = true;
    }

    internal void EndFrame(float seconds)
    {
        for (var index = 0; index < _voices.Length; index++)
        {
            ref var voice = ref _voices[index];
            if (voice.Source is not { } source)
                continue;

            if (voice.IsStopped || source.IsGone || (!voice.Loops && voice.Played >= voice.Length))
            {
                // A voice stopped before its first EndFrame was never announced, so it ends
                // without a command.
                if (voice.Sent is { } last)
                    _commands.Add(last with { Kind = SoundCommand.Kinds.Stop });
                voice = default;
                continue;
            }

            var now = Describe(index, voice, source);
            if (voice.Sent is null)
                _commands.Add(now with { Kind = SoundCommand.Kinds.Start });
            else if (voice.Sent != now)
                _commands.Add(now);

            // Played counts seconds of the clip, not real ones: at pitch 2, a frame of 0.02 adds
            // 0.04. The frame that sends Start adds nothing.
            voice.Played += voice.Sent is null ? 0 : seconds * now.Pitch;
            // Kept with the kind Adjust even after a Start, so the next comparison differs only if
            // the sound itself changed.
            voice.Sent = now;
        }
    }

    private SoundCommand Describe(int index, in Voice voice, AudioSource source)
    {
        var (volume, pan) = (source.IsMuted ? 0 : source.Volume, 0f);
        if (source.IsPositional)
        {
            var offset = Isometry.Project(source.WorldPosition - Listener);
            // At 26 units farness is (26 - 12) / 28 = 0.5, which multiplies the volume by 0.6.
            var farness = Math.Clamp((offset.Length() - FullVolumeWithin) / (QuietestBeyond - FullVolumeWithin), 0, 1);
            volume *= float.Lerp(1, QuietestVolume, farness);
            pan = Math.Clamp(offset.X / QuietestBeyond, -WidestPan, WidestPan);
        }
        return new(SoundCommand.Kinds.Adjust, index, voice.Clip, voice.Loops, volume, source.Pitch * voice.Detune, pan);
    }

    private int FindMain(AudioSource source)
    {
        for (var index = 0; index < _voices.Length; index++)
        {
            if (_voices[index] is { IsMain: true, IsStopped: false } voice && voice.Source == source)
                return index;
        }
        return -1;
    }

    private bool IsCrowded(Clip clip)
    {
        var copies = 0;
        foreach (ref var voice in _voices.AsSpan())
        {
            // True if a copy has played for under 0.045 seconds, or if four are sounding. Free
            // voices hold the unset clip, which Start has already turned away for its zero length.
            if (voice.Clip == clip && (voice.Played < ShortestRepeat || ++copies >= MostCopiesOfAClip))
                return true;
        }
        return false;
    }

    private float LengthOf(Clip clip)
    {
        if (!clip.IsSet)
            return 0;
        if (_lengths.TryGetValue(clip, out var length))
            return length;

        length = content.Exists(clip.Path) ? MeasureOgg(content.Read(clip.Path)) : 0;
        if (length <= 0)
            log.Error("There is no playable sound named {Name}", clip.Name);
        // A failure is stored as 0 too, so its error is logged once per clip.
        return _lengths[clip] = length;
    }

    /// <summary>Seconds of Ogg Vorbis: the sample count on its last page over the rate in its first header.</summary>
    private static float MeasureOgg(ReadOnlySpan<byte> file)
    {
        var (header, lastPage) = (file.IndexOf("\u0001vorbis"u8), file.LastIndexOf("OggS\0"u8));
        if (header < 0 || lastPage <= header || lastPage + 14 > file.Length)
            return 0;

        // The rate follows 7 bytes of signature, 4 of version and 1 of channel count; 96000
        // samples at 48000 give 2 seconds.
        return ReadInt64LittleEndian(file[(lastPage + 6)..]) / (float)ReadInt32LittleEndian(file[(header + 12)..]);
    }

    private record struct Voice(AudioSource? Source, Clip Clip, bool IsMain, bool Loops, float Length, float Detune)
    {
        public float Played { get; set; }
        public bool IsStopped { get; set; }
        public SoundCommand? Sent { get; set; }
    }
}
