// PENDING
namespace Causeway.Game.Core.Records;

public sealed class UpdateSettings
{
    public AbilityTypes Type { get; }
    public IReadOnlyList<UpdateSettingsLevel> Levels { get; } = [];
}
