namespace Causeway.Campaign.Strategy;

/// <summary>How the scripted player spends its coins: on what is new, the oldest news first, and then on what is cheapest.</summary>
public static class LabPlan
{
    /// <summary>What to buy now, in order. An upgrade stands in the list once for each of its levels.</summary>
    /// <param name="levelsOwned">How many levels of an upgrade are bought already.</param>
    public static List<UpdateData> Shop(
        UpdatesDatabaseSettings lab,
        int playerLevel,
        int money,
        Func<UpdateData, int> levelsOwned
    )
    {
        List<UpdateData> basket = [];
        var offers = lab
            .Updates.SelectMany(group => group.Updates)
            .Where(update => update.Setting.IsEnable && update.Setting.MinLevel <= playerLevel)
            .ToList();
        while (Wanted() is { } update && PriceOf(update) <= money)
        {
            money -= PriceOf(update);
            basket.Add(update);
        }
        return basket;

        int Owned(UpdateData update) => levelsOwned(update) + basket.Count(update.Equals);

        int PriceOf(UpdateData update) => update.Setting.Levels[Owned(update)].Price;

        UpdateData? Wanted() =>
            offers.Where(update => Owned(update) == 0).MinBy(update => update.Setting.MinLevel)
            ?? offers.Where(update => Owned(update) < update.Setting.Levels.Count).MinBy(PriceOf);
    }
}
