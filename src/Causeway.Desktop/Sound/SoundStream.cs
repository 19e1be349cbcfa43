using Microsoft.Xna.Framework.Audio;

namespace Causeway.Desktop.Sound;

/// <summary>A long sound, decoded a little at a time while it plays.</summary>
internal sealed class SoundStream : IDisposable
{
    // About a tenth of a second each: two seconds ahead outlast a scene load, and no frame decodes for long.
    private const int ChunkBytes = 16 * 1024;
    private const int ChunksAhead = 22;
    private const int MostChunksAFrame = 4;

    private readonly OggDecoder _decoder;
    private readonly byte[] _chunk = new byte[ChunkBytes];

    public SoundStream(byte[] file, bool loops)
    {
        _decoder = new OggDecoder(file, loops);
        Output = new DynamicSoundEffectInstance(_decoder.SampleRate, _decoder.Channels);
    }

    public DynamicSoundEffectInstance Output { get; }

    public void Feed()
    {
        for (var fed = 0; fed < MostChunksAFrame && Output.PendingBufferCount < ChunksAhead; fed++)
        {
            if (_decoder.Read(_chunk) is > 0 and var count)
                Output.SubmitBuffer(_chunk, 0, count);
        }
    }

    public void Dispose()
    {
        Output.Dispose();
        _decoder.Dispose();
    }
}
