namespace Causeway.Campaign.Playing;

/// <summary>How the scripted player fights.</summary>
/// <param name="UsesAbilities">Skills, strikes and boosts.</param>
/// <param name="ReactionSeconds">Real seconds between one look at the field, or one click, and the next.</param>
public sealed record Style(BuildPlan Plan, bool UsesAbilities, float ReactionSeconds = 0.25f)
{
    public static Style Sensible { get; } = new(BuildPlans.Sensible, UsesAbilities: true);

    /// <summary>
    /// Worse in the ways a person is: it builds on whichever tile comes to hand, forgets its skills, strikes and boosts,
    /// and is a second late in everything it does.
    /// </summary>
    public static Style Careless { get; } = new(BuildPlans.Careless, UsesAbilities: false, ReactionSeconds: 1.25f);

    /// <summary>Starts the battle and watches it.</summary>
    public static Style Idle { get; } = new(BuildPlans.Nothing, UsesAbilities: false);
}
