namespace Causeway.Campaign.Playing;

/// <summary>How the scripted player fights.</summary>
/// <param name="UsesAbilities">Skills, strikes and boosts.</param>
/// <param name="ReactionSeconds">Real seconds between one look at the field, or one click, and the next.</param>
/// <param name="AfterDefeat">How it plays a level again right after losing it; none means as before.</param>
public sealed record Style(BuildPlan Plan, bool UsesAbilities, float ReactionSeconds = 0.25f, Style? AfterDefeat = null)
{
    public static Style Sensible { get; } = new(BuildPlans.Sensible, UsesAbilities: true);

    /// <summary>
    /// Worse in the ways a person is: it builds on whichever tile comes to hand, forgets its skills, strikes and boosts,
    /// and is a second late in everything it does. A defeat shows it where the towers of that level belong, so it
    /// builds there when it tries the level again, still forgetful and late.
    /// </summary>
    public static Style Careless { get; } =
        new(
            BuildPlans.Careless,
            UsesAbilities: false,
            ReactionSeconds: 1.25f,
            AfterDefeat: new(BuildPlans.Sensible, UsesAbilities: false, ReactionSeconds: 1.25f)
        );

    /// <summary>Starts the battle and watches it.</summary>
    public static Style Idle { get; } = new(BuildPlans.Nothing, UsesAbilities: false);
}
