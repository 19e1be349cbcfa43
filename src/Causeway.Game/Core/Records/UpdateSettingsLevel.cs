// PENDING
namespace Causeway.Game.Core.Records;

public sealed class UpdateSettingsLevel
{
    public float ChancePercent { get; }
    public IReadOnlyList<float> Values { get; } = [];
}
