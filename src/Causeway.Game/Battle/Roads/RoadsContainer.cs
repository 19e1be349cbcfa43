using Causeway.Game.Battle.Levels;

namespace Causeway.Game.Battle.Roads;

/// <summary>The level's roads, in the order by which wave lines number them.</summary>
public sealed class RoadsContainer : Node
{
    private readonly RoadController[] _roads;

    public RoadsContainer(LevelLayout layout) =>
        _roads = [.. layout.Roads.Select(road => Add(new RoadController(road, isReverse: layout.Banks.Count > 0)))];

    public RoadController GetRoad(int index) => _roads[index];

    public void ShowRoad(int index) => _roads[index].ShowDir();

    public void CloseRoads()
    {
        foreach (var road in _roads)
            road.CloseDir();
    }
}
