using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Scenes;

/// <summary>How long, in seconds, the game lingers at its start and between scenes.</summary>
public sealed record Pacing
{
    /// <summary>On the boot screen, before the application-wide objects are made.</summary>
    [AtLeast(0)]
    public float WaitBeforeLoad { get; init; } = 0.5f;

    /// <summary>On the boot screen, after they are made.</summary>
    [AtLeast(0)]
    public float WaitAfterLoad { get; init; } = 1;

    /// <summary>Between the loading screen's fade-in and the load.</summary>
    [AtLeast(0)]
    public float WaitBeforeLoadTime { get; init; } = 1;

    /// <summary>Between the load and the loading screen's fade-out.</summary>
    [AtLeast(0)]
    public float WaitAfterLoadTime { get; init; } = 1;

    /// <summary>Each fade of the loading screen.</summary>
    [AtLeast(0)]
    public float TweenTime { get; init; } = 1;

    /// <summary>The tip's fade-out.</summary>
    [AtLeast(0)]
    public float TipCloseTweenTime { get; init; } = 0.5f;
}
