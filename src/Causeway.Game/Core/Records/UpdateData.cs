// PENDING
namespace Causeway.Game.Core.Records;

public sealed class UpdateData
{
    public UpdateSettings Setting { get; } = new();

    public float GetChanceNormalized(int levelIndex) => 0;
}
