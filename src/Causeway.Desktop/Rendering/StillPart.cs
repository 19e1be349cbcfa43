using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Causeway.Engine.Graphics;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Finds how many quads at the back of the picture have stopped changing: a battle's ground and roads while the camera
/// rests, a menu's backdrop, everything under a pause.
/// </summary>
internal sealed class StillPart
{
    /// <summary>Frames for which a quad must stay as it is before it counts.</summary>
    public const int SettlingFrames = 10;

    private readonly List<Quad> _quads = [];
    private readonly List<DrawList.Batch> _batches = [];
    private int _unchanged;
    private int _framesWatched;

    /// <summary>As long as this stays the same from one frame to the next, so do the quads that it counts.</summary>
    public int Count { get; private set; }

    /// <summary>Call it once for every frame.</summary>
    public void Watch(ReadOnlySpan<Quad> quads, ReadOnlySpan<DrawList.Batch> batches)
    {
        _unchanged = Math.Min(_unchanged, Math.Min(CountAlike(quads), CountAlike(batches)));
        Count = Math.Min(Count, _unchanged);
        if (++_framesWatched < SettlingFrames)
            return;

        (Count, _unchanged, _framesWatched) = (_unchanged, quads.Length, 0);
        _quads.Clear();
        _quads.AddRange(quads);
        _batches.Clear();
        _batches.AddRange(batches);
    }

    private int CountAlike(ReadOnlySpan<Quad> quads) =>
        MemoryMarshal.AsBytes(quads).CommonPrefixLength(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_quads)))
        / Unsafe.SizeOf<Quad>();

    /// <summary>How many of the first quads have the texture and the clip that they had.</summary>
    private int CountAlike(ReadOnlySpan<DrawList.Batch> batches)
    {
        var alike = 0;
        for (var i = 0; i < Math.Min(batches.Length, _batches.Count); i++)
        {
            var (now, before) = (batches[i], _batches[i]);
            if ((now.Texture, now.Clip, now.First) != (before.Texture, before.Clip, before.First))
                break;
            alike = now.First + Math.Min(now.Count, before.Count);
        }
        return alike;
    }
}
