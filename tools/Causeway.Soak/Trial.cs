namespace Causeway.Soak;

/// <summary>One seeded attempt: its dice, and where it reports.</summary>
internal sealed class Trial(int seed, Tally tally, bool isTold = false)
{
    // The first draws from neighbouring seeds are alike unless the seeds are spread first.
    private readonly Random _random = new(new Random(seed).Next() ^ (seed * 40_503));

    public int Seed => seed;

    public Tally Tally => tally;

    public int Below(int limit) => _random.Next(limit);

    public float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());

    public bool OneIn(int chances) => Below(chances) == 0;

    public T Pick<T>(params IReadOnlyList<T> items) => items[Below(items.Count)];

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        _random.Shuffle(shuffled);
        return shuffled;
    }

    /// <summary>Says what is happening, in a replay.</summary>
    public void Tell(string what)
    {
        if (isTold)
            Console.WriteLine(what);
    }

    public void Count(string group, string item)
    {
        tally.Add(group, item);
        Tell($"{group}: {item}");
    }
}
