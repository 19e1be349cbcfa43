namespace Causeway.Campaign.Playing;

/// <summary>How the scripted player fights.</summary>
/// <param name="UsesAbilities">Skills, strikes and boosts.</param>
public sealed record Style(BuildPlan Plan, bool UsesAbilities)
{
    public static Style Sensible { get; } = new(BuildPlans.Sensible, UsesAbilities: true);

    /// <summary>Starts the battle and watches it.</summary>
    public static Style Idle { get; } = new(BuildPlans.Nothing, UsesAbilities: false);
}
