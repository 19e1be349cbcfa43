using Causeway.Soak.Playing;

namespace Causeway.Soak.Attacks;

/// <summary>Two million frames of random play, from fresh, mid-campaign and finished saves.</summary>
internal sealed class RandomPlay() : Attack("play", trials: 100, shortTrials: 3)
{
    private const int Frames = 20_000;

    protected override void Try(Trial trial)
    {
        using var monkey = new Monkey(Computers.Any(trial, hasCloudCopy: trial.OneIn(3)), trial);
        monkey.Play(Frames);
    }
}
