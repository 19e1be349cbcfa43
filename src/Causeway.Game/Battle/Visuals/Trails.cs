/*
 * Holds the shared particle templates that TrailController is built from. Fire is written out in
 * full, while the rocket, missile and plane trails come from Exhaust and differ in rate, lifetime,
 * width and smoke colour. Smoke must stay above the trails that use it, and All below them,
 * because static initialisers run in textual order.
 */
namespace Causeway.Game.Battle.Visuals;

/// <summary>Every particle trail of the game. Content refers to them by id.</summary>
public static class Trails
{
    /// <summary>The white puffs that every kind of smoke is tinted from.</summary>
    public static IReadOnlyList<string> Smoke { get; } = ["fx/smoke_0", "fx/smoke_1", "fx/smoke_2"];

    /// <summary>The flames of a burning enemy.</summary>
    public static TrailTemplate Fire { get; } =
        new(
            "fire",
            new ParticleSettings
            {
                Sprites = ["fx/flame"],
                Rate = 24,
                Lifetime = 0.48f,
                Spread = 0.36f,
                Scatter = 0.25f,
                Rise = 2.3f,
                Size = new Curve((0, 0.25f), (0.25f, 0.7f), (1, 0.15f)),
                Color = new Gradient(
                    (0, Tint(0xfff07a, 0.9f)),
                    (0.2f, Tint(0xffb81e, 0.85f)),
                    (0.5f, Tint(0xff5a14, 0.8f)),
                    (1, Tint(0xb81c10, 0.1f))
                ),
            }
        );

    public static TrailTemplate Rocket { get; } = Exhaust("rocket", rate: 55, lifetime: 0.7f, width: 0.8f, 0xc9c4c0);
    public static TrailTemplate Missile { get; } = Exhaust("missile", rate: 80, lifetime: 0.5f, width: 0.5f, 0xeef4fb);
    public static TrailTemplate Plane { get; } = Exhaust("plane", rate: 150, lifetime: 0.55f, width: 0.85f, 0xffffff);

    /// <summary>
    /// A trail left out of this list cannot be found by its id.
    /// </summary>
    public static IReadOnlyList<TrailTemplate> All { get; } = [Fire, Rocket, Missile, Plane];

    /// <summary>
    /// Gives null for an unknown id.
    /// </summary>
    public static TrailTemplate? Find(string id) => All.FirstOrDefault(trail => trail.Id == id);

    /// <summary>
    /// Each puff starts as a flame tint at 0.4 of its width, takes on the smoke colour by 0.15 and
    /// then thins out while growing to full width. For the rocket that is 0.32 to 0.8.
    /// </summary>
    private static TrailTemplate Exhaust(string id, float rate, float lifetime, float width, int smoke) =>
        new(
            id,
            new ParticleSettings
            {
                Sprites = Smoke,
                Rate = rate,
                Lifetime = lifetime,
                Spread = 0.04f,
                Scatter = 0.25f,
                Rise = 0.25f,
                Spin = 90,
                Size = new Curve((0, width * 0.4f), (1, width)),
                Color = new Gradient((0, Tint(0xffc860, 0.95f)), (0.15f, Tint(smoke, 0.7f)), (1, Tint(smoke, 0))),
            }
        );

    /// <summary>
    /// Replaces only the alpha, so a smoke tint with alpha 0 keeps its colour and a puff fades out
    /// without shifting towards another hue.
    /// </summary>
    private static Color Tint(int rgb, float alpha) => Color.Hex(rgb) with { A = alpha };
}
