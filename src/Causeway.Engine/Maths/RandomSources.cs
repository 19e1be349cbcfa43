namespace Causeway.Engine.Maths;

/// <summary>The game's two seeded sources, kept apart so that no change to decoration can change a battle.</summary>
public sealed class RandomSources(int seed)
{
    public int Seed { get; } = seed;

    /// <summary>For draws that decide what happens: lanes, chances, scatter.</summary>
    public RandomSource Play { get; } = new(seed);

    /// <summary>For draws that only look or sound different.</summary>
    public RandomSource Decor { get; } = new(~seed);
}
