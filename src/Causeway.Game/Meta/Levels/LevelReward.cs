using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Levels;

/// <summary>What the first win of a bonus level gives, as its card shows it.</summary>
public sealed class LevelReward(UpdateData reward) : View
{
    private readonly BonusesAllController _bonusesAll = new() { IsAutoSet = false };

    protected override Element Layout() =>
        Column(Label("levels.reward").Aligned(Anchor.Left), _bonusesAll).Spaced(8).Fill();

    protected override void OnCreate() => _bonusesAll.Set(reward);
}
