namespace Causeway.Campaign.Strategy;

/// <summary>Decides how the battle money is spent.</summary>
/// <param name="unlocked">The tower levels that the lab allows.</param>
/// <param name="whim">Differs from one battle to the next, where the player does not think but picks as it happens.</param>
/// <returns>What to buy next, as soon as there is money for it; null when there is nothing.</returns>
public delegate Order? BuildPlan(
    Outlook outlook,
    IReadOnlyList<TileTower> tiles,
    IReadOnlyList<TowerTemplate> unlocked,
    int money,
    int whim
);
