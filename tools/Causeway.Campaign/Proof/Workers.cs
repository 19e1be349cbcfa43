namespace Causeway.Campaign.Proof;

/// <summary>Runs games side by side, no more than <see cref="Count"/> at once.</summary>
public static class Workers
{
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount, 1, 8);

    private static readonly SemaphoreSlim Slots = new(Count);

    /// <summary>A game stays on a thread of its own from start to end, which is what its static state needs.</summary>
    public static async Task<T> Run<T>(Func<T> game)
    {
        await Slots.WaitAsync();
        try
        {
            return await Task.Factory.StartNew(
                game,
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            );
        }
        finally
        {
            Slots.Release();
        }
    }
}
