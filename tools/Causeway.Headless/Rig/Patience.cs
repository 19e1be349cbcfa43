using System.Diagnostics;

namespace Causeway.Headless.Rig;

/// <summary>Waits, in real time, for what another process does.</summary>
public static class Patience
{
    /// <summary>Long enough for a machine that is busy with much else. Only a failing test waits it out.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static void Until(Func<bool> condition, Func<string> complaint)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (waited.Elapsed > Limit)
                throw new TimeoutException(complaint());
        }
    }
}
