namespace Causeway.Campaign.Strategy;

/// <summary>The ways in which the scripted player builds.</summary>
public static class BuildPlans
{
    /// <summary>How much less a purchase is worth for each nut that has yet to be earned for it.</summary>
    private const float Impatience = 1f / 600;

    public static BuildPlan Nothing { get; } = (_, _, _, _, _) => null;

    /// <summary>Takes the first step towards whatever lowers the risk most for each nut.</summary>
    public static BuildPlan Sensible { get; } =
        (outlook, tiles, unlocked, money, _) => BestValue(outlook, tiles, unlocked, money);

    /// <summary>Buys what the sensible player would, but builds each new tower on whichever free tile comes to hand.</summary>
    public static BuildPlan Careless { get; } =
        (outlook, tiles, unlocked, money, whim) =>
        {
            var free = tiles.Where(tile => tile.Tower is null).ToList();
            var handy = free.Count == 0 ? null : free[TileToHand(whim, tiles.Count - free.Count, free.Count)];
            return BestValue(
                outlook,
                [.. tiles.Where(tile => tile.Tower is not null || tile == handy)],
                unlocked,
                money
            );
        };

    /// <summary>Fills the tiles, the best first, with one tower level and no other.</summary>
    public static BuildPlan Only(TowerTemplate tower) =>
        (outlook, tiles, _, money, _) => BestValue(outlook, tiles, [tower], money);

    /// <summary>The towers that stand on some tiles.</summary>
    public static IEnumerable<Post> Defence(IEnumerable<TileTower> tiles) =>
        tiles.Where(tile => tile.Tower is not null).Select(tile => new Post(tile.Tower!.Template, tile.Position));

    /// <summary>What the tower menu offers for a tile that holds a tower, or none.</summary>
    public static IEnumerable<TowerTemplate> Offers(TowerTemplate? tower, IReadOnlyList<TowerTemplate> unlocked) =>
        tower?.Next.Intersect(unlocked) ?? unlocked.Except(unlocked.SelectMany(level => level.Next));

    /// <summary>Any one of the free tiles, the same one for the same whim.</summary>
    private static int TileToHand(int whim, int built, int free) =>
        (int)(((uint)whim * 40503u + (uint)built + 1) * 2654435761u % (uint)free);

    private static Order? BestValue(
        Outlook outlook,
        IReadOnlyList<TileTower> tiles,
        IReadOnlyList<TowerTemplate> unlocked,
        int money
    )
    {
        var risk = outlook.RiskTo(Defence(tiles));
        return tiles
            .SelectMany(tile => Offers(tile.Tower?.Template, unlocked).Select(tower => new Order(tile, tower)))
            .MaxBy(order => Value(order.Tile, order.Tower, order.Price));

        // A level is worth as much as the best of the levels that it leads to.
        float Value(TileTower tile, TowerTemplate tower, int price)
        {
            var others = Defence(tiles.Where(other => other != tile));
            var gain = risk - outlook.RiskTo(others.Append(new Post(tower, tile.Position)));
            return Offers(tower, unlocked)
                .Select(next => Value(tile, next, price + next.Parameters.Price))
                .Append(gain / price / (1 + Impatience * Math.Max(price - money, 0)))
                .Max();
        }
    }
}
