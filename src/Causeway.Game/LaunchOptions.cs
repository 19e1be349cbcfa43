namespace Causeway.Game;

/// <summary>What the host was told when it was started.</summary>
/// <param name="Seed">The same seed and the same input give the same game.</param>
/// <param name="IsTestMode">Shows the cheat panel and the on-screen log, and reports no scores.</param>
public sealed record LaunchOptions(int Seed, bool IsTestMode = false);
