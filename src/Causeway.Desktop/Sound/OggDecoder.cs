using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Causeway.Desktop.Sound;

/// <summary>Turns Ogg Vorbis into 16-bit samples. In a loop the first sample follows the last without a gap.</summary>
internal sealed class OggDecoder(byte[] file, bool loops) : IDisposable
{
    private readonly float[] _samples = new float[4096];
    private VorbisReader _reader = new(new MemoryStream(file));

    public int SampleRate => _reader.SampleRate;

    public AudioChannels Channels => (AudioChannels)_reader.Channels;

    /// <summary>The size of one pass through the sound, decoded.</summary>
    public int ByteCount => (int)_reader.TotalSamples * _reader.Channels * sizeof(short);

    /// <returns>How many bytes were filled: all of them, unless the sound has ended.</returns>
    public int Read(Span<byte> bytes)
    {
        var target = MemoryMarshal.Cast<byte, short>(bytes);
        var filled = 0;
        while (filled < target.Length && Decode(Math.Min(target.Length - filled, _samples.Length)) is > 0 and var count)
        {
            foreach (var sample in _samples.AsSpan(0, count))
                target[filled++] = (short)(sample * short.MaxValue);
        }
        return filled * sizeof(short);
    }

    public void Dispose() => _reader.Dispose();

    private int Decode(int most)
    {
        var count = _reader.ReadSamples(_samples, 0, most);
        if (count > 0 || !loops)
            return count;

        _reader.Dispose();
        _reader = new VorbisReader(new MemoryStream(file));
        return _reader.ReadSamples(_samples, 0, most);
    }
}
