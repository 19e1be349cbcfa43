namespace Causeway.Campaign.Strategy;

/// <summary>One purchase in the tower menu: a first level for an empty tile, or the next level of its tower.</summary>
public sealed record Order(TileTower Tile, TowerTemplate Tower)
{
    public int Price => Tower.Parameters.Price;
}
