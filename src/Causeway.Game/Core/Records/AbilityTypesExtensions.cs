namespace Causeway.Game.Core.Records;

/// <summary>How the kinds of lab upgrades belong together.</summary>
public static class AbilityTypesExtensions
{
    /// <summary>Energy, a skill or a strike, as opposed to anything that acts on towers.</summary>
    public static bool IsForPlayer(this AbilityTypes type) =>
        type is >= AbilityTypes.EnergyAdd and <= AbilityTypes.SupportSlowUpdate;

    /// <summary>The skill or strike that this kind improves; null for any other kind.</summary>
    public static AbilityTypes? GetImproved(this AbilityTypes type) =>
        Enum.GetValues<AbilityTypes>()
            .Where(skill => skill.GetImprovement() == type)
            .Cast<AbilityTypes?>()
            .FirstOrDefault();

    /// <summary>The kind that improves a skill or a strike; null for any other kind.</summary>
    public static AbilityTypes? GetImprovement(this AbilityTypes type) =>
        type switch
        {
            AbilityTypes.X2SpeedSkill => AbilityTypes.X2SpeedSkillUpdate,
            AbilityTypes.X2DamageSkill => AbilityTypes.X2DamageSkillUpdate,
            AbilityTypes.SupportDamage => AbilityTypes.SupportDamageUpdate,
            AbilityTypes.SupportSlow => AbilityTypes.SupportSlowUpdate,
            _ => null,
        };
}
