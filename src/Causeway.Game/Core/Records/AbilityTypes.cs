// PENDING
namespace Causeway.Game.Core.Records;

public enum AbilityTypes
{
    DamageInc = 7,
    DamageArea = 10,
    SpeedArea,
    ArmorPenetrationArea,
    RadiusArea = 14,
}
