/*
 * Holds the enabled behaviours and runs their hooks one phase at a time, then removes the nodes
 * doomed during the frame. Behaviour.Wake adds to it and Behaviour.Sleep removes. Each behaviour
 * stores its own position in the two rolls, so leaving needs no search, and the rolls must keep
 * those slots in step with their lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Causeway.Engine.Objects;

/// <summary>Calls the frame hooks of enabled behaviours, in the order in which they were enabled.</summary>
internal sealed class Scheduler
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool LateFrame)> Hooks = new();

    private readonly List<Behaviour> _awaitingFirstFrame = new(256);
    private readonly Roll _frames = new(static b => ref b.FrameSlot, static b => b.OnFrame());
    private readonly Roll _lateFrames = new(static b => ref b.LateFrameSlot, static b => b.OnLateFrame());
    private readonly List<Node> _doomed = [];

    private delegate ref int SlotOf(Behaviour behaviour);

    public void Add(Behaviour behaviour)
    {
        // Remove leaves this list alone: RunFirstFrame skips a behaviour that is disabled or has
        // had its first frame, so stale or double entries do nothing.
        if (!behaviour.HadFirstFrame)
            _awaitingFirstFrame.Add(behaviour);

        // Reflection runs about once per type, and a type that overrides neither hook costs
        // nothing per frame.
        var hooks = Hooks.GetOrAdd(
            behaviour.GetType(),
            static type => (Overrides(type, nameof(Behaviour.OnFrame)), Overrides(type, nameof(Behaviour.OnLateFrame)))
        );
        if (hooks.Frame)
            _frames.Add(behaviour);
        if (hooks.LateFrame)
            _lateFrames.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        _frames.Remove(behaviour);
        _lateFrames.Remove(behaviour);
    }

    public void DestroyLater(Node node) => _doomed.Add(node);

    public void RunFirstFrames()
    {
        // The count is read again each pass, so a behaviour enabled by one of these hooks gets its
        // first frame in this same call.
        for (var i = 0; i < _awaitingFirstFrame.Count; i++)
            _awaitingFirstFrame[i].RunFirstFrame();
        _awaitingFirstFrame.Clear();
    }

    public void RunFrames() => _frames.Run();

    public void RunLateFrames() => _lateFrames.Run();

    public void RunDestruction()
    {
        for (var i = 0; i < _doomed.Count; i++)
            _doomed[i].DestroyNow();
        _doomed.Clear();
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Behaviour);

    /// <summary>An ordered list that can change while it is walked: leaving makes a hole, which the next walk closes.</summary>
    private sealed class Roll(SlotOf slotOf, Action<Behaviour> call)
    {
        private readonly List<Behaviour?> _members = new(4096);
        private bool _hasHoles;

        public void Add(Behaviour behaviour)
        {
            slotOf(behaviour) = _members.Count;
            _members.Add(behaviour);
        }

        public void Remove(Behaviour behaviour)
        {
            // A slot of -1 means not in this roll, as for a type without the hook.
            ref var slot = ref slotOf(behaviour);
            if (slot < 0)
                return;

            // Taking the entry out would shift later members, making their slots wrong and a
            // running walk skip one.
            _members[slot] = null;
            slot = -1;
            _hasHoles = true;
        }

        public void Run()
        {
            if (_hasHoles)
                CloseHoles();

            // Whatever is enabled during the walk joins behind this count and waits for the next frame.
            for (int i = 0, count = _members.Count; i < count; i++)
            {
                // A behaviour enabled after the first-frame pass is passed over until it has had
                // its first frame.
                if (_members[i] is { HadFirstFrame: true } member)
                    call(member);
            }
        }

        private void CloseHoles()
        {
            var kept = 0;
            for (var i = 0; i < _members.Count; i++)
            {
                if (_members[i] is not { } member)
                    continue;
                // With A, a hole and C, C moves from slot 2 to 1. The order stays, and kept never
                // passes i, so no unread member is overwritten.
                slotOf(member) = kept;
                _members[kept++] = member;
            }
            _members.RemoveRange(kept, _members.Count - kept);
            _hasHoles = false;
        }
    }
}
