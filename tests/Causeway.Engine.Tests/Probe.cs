using Causeway.Engine.Timing;

namespace Causeway.Engine.Tests;

/// <summary>Writes each of its hooks into a journal as "name hook", and can act in any of them.</summary>
internal sealed class Probe(string name, Journal journal) : Node
{
    public Dictionary<string, Action> On { get; } = [];

    public void Start(IEnumerator<Wait> routine) => StartRoutine(routine);

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnApplicationPause(bool isPaused) => Note(isPaused ? "pause" : "resume");

    protected override void OnApplicationQuit() => Note("quit");

    private void Note(string hook)
    {
        journal.Add($"{name} {hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}

internal sealed class Journal : List<string>
{
    /// <summary>Asserts what has happened since the last look, in order and separated by commas.</summary>
    public void Expect(string entries)
    {
        Assert.Equal(entries, string.Join(", ", this));
        Clear();
    }
}
