namespace Causeway.Game.Core.Scenes;

/// <summary>The paths of the scenes that are not levels; a level's is in its record.</summary>
public static class ScenePaths
{
    public const string Boot = "boot";
    public const string MainMenu = "menu";

    private const string TowerSpritesPrefix = "tower-sprites/";

    /// <summary>The scene that loads the sprites of the tower line with this index.</summary>
    public static string TowerSprites(int line) => $"{TowerSpritesPrefix}{line}";

    public static bool IsTowerSprites(string path, out int line)
    {
        line = 0;
        return path.StartsWith(TowerSpritesPrefix, StringComparison.Ordinal)
            && int.TryParse(path.AsSpan(TowerSpritesPrefix.Length), out line);
    }
}
