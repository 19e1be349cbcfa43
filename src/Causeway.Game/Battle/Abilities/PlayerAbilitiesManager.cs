// PENDING
namespace Causeway.Game.Battle.Abilities;

public sealed class PlayerAbilitiesManager : Node
{
    public bool IsDamageX2SkillActive => false;
}
