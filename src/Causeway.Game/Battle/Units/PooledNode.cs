namespace Causeway.Game.Battle.Units;

/// <summary>A battle object that is made once and reused: switching it on takes it from its pool, off puts it back.</summary>
public abstract class PooledNode : Node
{
    [Inject]
    protected readonly UnitsContainer _unitsContainer = null!;

    /// <summary>The identity of its template. Kinds whose copies are all alike leave it at 0.</summary>
    public virtual int HashCode => 0;

    /// <summary>How often it has left its pool. Whoever follows it keeps this number, to tell one use from the next.</summary>
    public int SpawnCount { get; private set; }

    internal IPool? Pool { get; set; }

    /// <summary>It has been in use without a break since <see cref="SpawnCount"/> had the given value.</summary>
    public bool IsStill(int spawnCount) => IsEnabled && SpawnCount == spawnCount;

    /// <summary>Sets a new copy up: once, after injection, while it is still switched off.</summary>
    protected internal virtual void Init() { }

    protected override void OnEnable()
    {
        SpawnCount++;
        Pool?.ActivateFromPool(this);
    }

    protected override void OnDisable() => Pool?.DisableFromPool(this);
}
