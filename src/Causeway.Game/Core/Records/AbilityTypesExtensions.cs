namespace Causeway.Game.Core.Records;

/// <summary>How the kinds of lab upgrades belong together.</summary>
public static class AbilityTypesExtensions
{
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
