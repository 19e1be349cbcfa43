namespace Causeway.Game.Core.Progress;

/// <summary>How hard the player wants the battles.</summary>
public enum Difficulty
{
    Easy = -1,
    Normal = 0,
    Hard = 1,
    Unreal = 2,
}

/// <summary>Chooses among values that come once for each difficulty.</summary>
public static class DifficultyExtensions
{
    public static T Pick<T>(this Difficulty difficulty, T easy, T normal, T hard, T unreal) =>
        difficulty switch
        {
            Difficulty.Easy => easy,
            Difficulty.Hard => hard,
            Difficulty.Unreal => unreal,
            _ => normal,
        };
}
