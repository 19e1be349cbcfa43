/*
 * Numbers the kinds of lab upgrade explicitly, and the numbers carry meaning:
 * AbilityTypesExtensions.IsForPlayer tests a range of them, so the value given to a new kind
 * decides whether it counts as the player's own.
 */
namespace Causeway.Game.Core.Records;

/// <summary>The kind of a lab upgrade, which says what its values mean.</summary>
public enum AbilityTypes
{
    NewTower = 0,

    CriticalStrike = 1,
    ArmorPenetration = 2,
    Burn = 3,
    Slow = 4,
    Teleportation = 5,
    PoisonTimeInc = 6,

    DamageInc = 7,
    SpeedInc = 8,
    RadiusInc = 9,

    DamageArea = 10,
    SpeedArea = 11,
    ArmorPenetrationArea = 12,
    RadiusAreaInc = 13,
    RadiusArea = 14,

    EnergyAdd = 15,

    X2SpeedSkill = 16,
    X2SpeedSkillUpdate = 17,
    X2DamageSkill = 18,
    X2DamageSkillUpdate = 19,

    /// <summary>
    /// The gap from 20 to 23 lies inside the range of IsForPlayer too.
    /// </summary>
    SupportDamage = 24,
    SupportSlow = 25,
    SupportDamageUpdate = 26,
    SupportSlowUpdate = 27,

    DamageIncAllTowers = 28,
    SpeedIncAllTowers = 29,
    RadiusIncAllTowers = 30,
    DamageIncBallisticTowers = 31,
    SpeedIncBallisticTowers = 32,
    RadiusIncBallisticTowers = 33,
    DamageIncEnergyTowers = 34,
    SpeedIncEnergyTowers = 35,
    RadiusIncEnergyTowers = 36,

    None = 100,
}
