using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Causeway.Desktop.Windowing;

/// <summary>
/// A copy of every SDL event, in order. MonoGame only tells how the mouse stands once a frame, which loses a click that
/// begins and ends between two frames.
/// </summary>
internal sealed unsafe class SdlEventQueue : IDisposable
{
    private readonly ConcurrentQueue<SdlEvent> _events = new();
    private readonly delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> _watch = &Watch;
    private GCHandle _handle;

    public SdlEventQueue()
    {
        _handle = GCHandle.Alloc(_events);
        Sdl.AddEventWatch(_watch, GCHandle.ToIntPtr(_handle));
    }

    public bool TryTake(out SdlEvent next) => _events.TryDequeue(out next);

    public void Dispose()
    {
        Sdl.DelEventWatch(_watch, GCHandle.ToIntPtr(_handle));
        _handle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(nint events, SdlEvent* raised)
    {
        ((ConcurrentQueue<SdlEvent>)GCHandle.FromIntPtr(events).Target!).Enqueue(*raised);
        return 0;
    }
}
