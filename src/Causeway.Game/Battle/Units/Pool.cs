namespace Causeway.Game.Battle.Units;

/// <summary>Every copy of one kind of battle object, and the parent that they are made under.</summary>
public sealed class Pool<T> : Node, IPool
    where T : PooledNode
{
    [Inject]
    private readonly Instantiator _instantiator = null!;

    private readonly Dictionary<int, List<T>> _spares = [];
    private int _count;

    /// <summary>The copies in use, oldest first. A hit can shorten it, so copy it before a loop that deals damage.</summary>
    public List<T> InUse { get; } = [];

    /// <summary>The copies that wait to be used again.</summary>
    public IEnumerable<T> Spares => _spares.Values.SelectMany(copies => copies);

    /// <summary>The copy of a template that has waited longest, or null when all are in use.</summary>
    public T? Spare(int hashCode = 0) => _spares.GetValueOrDefault(hashCode) is [var first, ..] ? first : null;

    /// <summary>Injects and initialises a fresh copy, and keeps it, switched off, among the spares.</summary>
    public T AddToPool(T copy)
    {
        _instantiator.Instantiate(copy.Hidden(), this);
        copy.Init();
        copy.Pool = this;

        if (!_spares.TryGetValue(copy.HashCode, out var spares))
            _spares[copy.HashCode] = spares = [];
        spares.Add(copy);

        // Room for every copy in either list, so that moving between them never allocates.
        spares.EnsureCapacity(++_count);
        InUse.EnsureCapacity(_count);
        return copy;
    }

    void IPool.ActivateFromPool(PooledNode element)
    {
        Remove(_spares[element.HashCode], element);
        InUse.Add((T)element);
    }

    void IPool.DisableFromPool(PooledNode element)
    {
        Remove(InUse, element);
        _spares[element.HashCode].Add((T)element);
    }

    // Copies mostly leave a list in the order in which they joined it, so the search ends near the front.
    private static void Remove(List<T> list, PooledNode element)
    {
        var index = 0;
        while (list[index] != element)
            index++;
        list.RemoveAt(index);
    }
}
