using Causeway.Engine.Audio;
using Causeway.Engine.Storage;
using Microsoft.Xna.Framework.Audio;

namespace Causeway.Desktop.Sound;

/// <summary>Every short sound, decoded in the background as the game starts, and players of each to use again.</summary>
internal sealed class EffectBank : IDisposable
{
    private const int LargestFile = 100 * 1024;

    private readonly Dictionary<Clip, Effect> _effects = [];

    public EffectBank(IFolder content)
    {
        foreach (var path in content.List("audio"))
        {
            var clip = new Clip(Path.ChangeExtension(path["audio/".Length..], null));
            if (clip.Path == path && content.SizeOf(path) <= LargestFile)
                _effects[clip] = new Effect(new Lazy<Samples>(() => Decode(content.Read(path))));
        }

        // One after another, to leave the other cores to the pictures. One needed sooner is decoded on the spot.
        Task.Run(() =>
        {
            foreach (var effect in _effects.Values)
                _ = effect.Samples.Value;
        });
    }

    /// <returns>A silent player of the clip, or null when the clip is too long to be kept here.</returns>
    public SoundEffectInstance? Rent(Clip clip)
    {
        if (!_effects.TryGetValue(clip, out var effect))
            return null;
        if (effect.Idle.TryPop(out var player))
            return player;

        var (bytes, sampleRate, channels) = effect.Samples.Value;
        return (effect.Loaded ??= new SoundEffect(bytes, sampleRate, channels)).CreateInstance();
    }

    public void Return(Clip clip, SoundEffectInstance player)
    {
        player.Stop();
        _effects[clip].Idle.Push(player);
    }

    public void Dispose()
    {
        foreach (var effect in _effects.Values)
        {
            while (effect.Idle.TryPop(out var player))
                player.Dispose();
            effect.Loaded?.Dispose();
        }
    }

    private static Samples Decode(byte[] file)
    {
        using var decoder = new OggDecoder(file, loops: false);
        var bytes = new byte[decoder.ByteCount];
        decoder.Read(bytes);
        return new Samples(bytes, decoder.SampleRate, decoder.Channels);
    }

    private sealed record Samples(byte[] Bytes, int SampleRate, AudioChannels Channels);

    private sealed class Effect(Lazy<Samples> samples)
    {
        public Lazy<Samples> Samples => samples;
        public Stack<SoundEffectInstance> Idle { get; } = [];
        public SoundEffect? Loaded { get; set; }
    }
}
