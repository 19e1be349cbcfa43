/*
 * Holds the shared, fixed templates that ExplosionController plays. Blast, Aimed and Portal supply
 * the settings common to a family, and single entries add or replace what differs. Static
 * initialisers run from top to bottom, so the order matters: the clip arrays come before the
 * blasts that use them, a template before those that borrow its animation, and All after
 * everything it lists.
 */
namespace Causeway.Game.Battle.Visuals;

/// <summary>Every one-shot effect of the game. Content refers to them by id.</summary>
public static class Effects
{
    private static readonly Clip[] SmallBlasts =
    [
        "battle/explosion_small_1",
        "battle/explosion_small_2",
        "battle/explosion_small_3",
    ];
    private static readonly Clip[] MediumBlasts = ["battle/explosion_medium_1", "battle/explosion_medium_2"];

    public static EffectTemplate ExplosionSmall { get; } = Blast("explosion_small", 28, SmallBlasts);
    /// <summary>
    /// Borrows the small blast's pictures at 0.65 of their size. The id, and the hash made from it,
    /// remain its own, so it still counts as a separate effect. Without the Animation override it
    /// would ask for fx/explosion_tiny.
    /// </summary>
    public static EffectTemplate ExplosionTiny { get; } =
        Blast("explosion_tiny", 34, SmallBlasts) with
        {
            Animation = ExplosionSmall.Animation,
            Size = 0.65f,
        };
    public static EffectTemplate ExplosionMedium { get; } = Blast("explosion_medium", 26, MediumBlasts);
    public static EffectTemplate ExplosionLarge { get; } = Blast("explosion_large", 24, "battle/explosion_large");
    /// <summary>
    /// Shares the large blast's pictures and sound. At 18 frames per second instead of 24, the same
    /// frames last a third longer.
    /// </summary>
    public static EffectTemplate ExplosionHuge { get; } =
        Blast("explosion_huge", 18, "battle/explosion_large") with
        {
            Animation = ExplosionLarge.Animation,
            Size = 1.5f,
        };
    public static EffectTemplate ExplosionAir { get; } = Blast("explosion_air", 28, SmallBlasts);
    public static EffectTemplate ExplosionFrost { get; } = Blast("explosion_frost", 24, "battle/frost");

    public static EffectTemplate MuzzleGun { get; } = Aimed("muzzle_gun", 45);
    public static EffectTemplate MuzzleShot { get; } = Aimed("muzzle_shot", 36);
    public static EffectTemplate MuzzleSniper { get; } = Aimed("muzzle_sniper", 36);
    public static EffectTemplate MuzzleRocket { get; } = new("muzzle_rocket");
    public static EffectTemplate MuzzleLaser { get; } = new("muzzle_laser") { IsRandomRotation = true };
    public static EffectTemplate HitGun { get; } = Aimed("hit_gun", 36);
    public static EffectTemplate HitShot { get; } = Aimed("hit_shot", 32);
    public static EffectTemplate HitLaser { get; } = new("hit_laser") { IsRandomRotation = true };

    public static EffectTemplate Teleport { get; } = new("teleport") { Sounds = ["battle/teleport"] };
    public static EffectTemplate Spawn { get; } = Portal("spawn");
    public static EffectTemplate Escape { get; } = Portal("escape");
    public static EffectTemplate LifeTaken { get; } =
        new("life_taken") { FramesPerSecond = 20, Sounds = ["battle/life_taken"] };

    /// <summary>
    /// Find sees only what is listed here, so a new effect needs an entry as well as a property.
    /// Moved above the properties, the list would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<EffectTemplate> All { get; } =
    [
        ExplosionTiny,
        ExplosionSmall,
        ExplosionMedium,
        ExplosionLarge,
        ExplosionHuge,
        ExplosionAir,
        ExplosionFrost,
        MuzzleGun,
        MuzzleShot,
        MuzzleSniper,
        MuzzleRocket,
        MuzzleLaser,
        HitGun,
        HitShot,
        HitLaser,
        Teleport,
        Spawn,
        Escape,
        LifeTaken,
    ];

    /// <summary>
    /// The id must match exactly, including case; an unknown id gives null, which the caller has to
    /// handle.
    /// </summary>
    public static EffectTemplate? Find(string id) => All.FirstOrDefault(effect => effect.Id == id);

    /// <summary>
    /// The speed range varies each showing around the given rate: a blast of 28 frames per second
    /// plays at between 25.2 and 32.2. ExplosionController adjusts the effect's lifetime to match.
    /// </summary>
    private static EffectTemplate Blast(string id, float framesPerSecond, params Clip[] sounds) =>
        new(id)
        {
            FramesPerSecond = framesPerSecond,
            RandomSpeed = (0.9f, 1.15f),
            Sounds = sounds,
        };

    /// <summary>
    /// Reverses the template's default flips. Mirroring in X would turn the picture back to front
    /// along its heading, while mirroring in Y varies it and keeps the direction.
    /// </summary>
    private static EffectTemplate Aimed(string id, float framesPerSecond) =>
        new(id)
        {
            FramesPerSecond = framesPerSecond,
            Stance = Stance.Aimed,
            IsRandomRotationX = false,
            IsRandomRotationY = true,
        };

    // Drawn from its foot, but played at the middle of a body.
    private static EffectTemplate Portal(string id) =>
        new(id)
        {
            FramesPerSecond = 24,
            Lift = -0.5f,
            Sounds = [$"battle/{id}"],
        };
}
