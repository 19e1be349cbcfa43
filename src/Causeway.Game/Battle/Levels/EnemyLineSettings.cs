using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Levels;

/// <summary>A file of like enemies within a wave. Times are in seconds.</summary>
public readonly struct EnemyLineSettings(
    EnemyTemplate enemy,
    [AtLeast(0)] int count = 1,
    [AtLeast(0)] float timeDelta = 1,
    [AtLeast(0)] float timeStart = 0,
    [AtLeast(0)] int road = 0,
    bool waitPrevious = false,
    [Above(0)] float? lives = null,
    [AtLeast(0)] int? price = null
)
{
    public EnemyTemplate Enemy => enemy;

    public int Count => count;

    /// <summary>The time between two copies.</summary>
    public float TimeDelta => timeDelta;

    /// <summary>When the first copy comes, from the start of its group.</summary>
    public float TimeStart => timeStart;

    public int Road => road;

    /// <summary>Opens a new group, which starts when the last copy of the group before it has come.</summary>
    public bool WaitPrevious => waitPrevious;

    /// <summary>Each copy's hit points; by default the enemy's own.</summary>
    public float Lives => lives ?? enemy.Lives;

    /// <summary>Battle money for each kill; by default the enemy's own price.</summary>
    public int Price => price ?? enemy.Price;

    /// <summary>One copy of the line, due at a time from the start of the wave.</summary>
    public EnemyLineSettings CopyAt(float time) => new(enemy, count: 0, timeDelta: 0, time, road, false, lives, price);
}
