using Causeway.Engine.Storage;
using Causeway.Engine.Typography;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Core.Content;

/// <summary>Every record of the content, read and checked. It never changes, so games on several threads can share it.</summary>
public sealed class GameContent
{
    // A file can refer only to what is read before it.
    private GameContent(ContentReader reader)
    {
        (Folder, Atlases) = (reader.Folder, reader.Atlases);
        Game = reader.Read<GameDatabaseAsset>("game.json");
        Ads = reader.Read<AdDatabaseAsset>("ads.json");
        Towers = reader.Read<TowerDatabaseAsset>("towers.json");
        Enemies = reader.Read<EnemiesDatabaseAsset>("enemies.json");
        AllLevels = reader.ReadEach<EnemyLevelDatabaseAsset>("levels");
        Levels = reader.Read<EnemyLevelsDatabaseAsset>("campaign.json");
        Updates = reader.Read<UpdatesDatabaseAsset>("lab.json");
        Tutorial = reader.Read<TutorialSettings>("tutorial.json");
        Shop = reader.Read<IapAsset>("shop.json");
        Pacing = reader.Read<Pacing>("pacing.json");
    }

    public IFolder Folder { get; }
    public Atlases Atlases { get; }
    public GameDatabase Game { get; }
    public AdDatabase Ads { get; }
    public TowerGroupsDatabase Towers { get; }
    public EnemiesDatabaseSettings Enemies { get; }

    /// <summary>Every level file, in the order of their names.</summary>
    public IReadOnlyList<EnemyLevelDatabaseSettings> AllLevels { get; }

    /// <summary>The levels in the order of play.</summary>
    public EnemyLevelsDatabaseSettings Levels { get; }

    public UpdatesDatabaseSettings Updates { get; }
    public TutorialSettings Tutorial { get; }
    public IapSettings Shop { get; }

    public Pacing Pacing { get; }

    /// <exception cref="ContentException">Lists every fault that was found.</exception>
    public static GameContent Load(IFolder content)
    {
        var reader = new ContentReader(content);
        var loaded = new GameContent(reader);
        reader.RunLastChecks(loaded);
        CheckTexts(reader);
        return reader.Faults.Count == 0 ? loaded : throw new ContentException(reader.Faults);
    }

    /// <summary>The level that a scene path stands for; null for any other scene.</summary>
    public EnemyLevelDatabaseSettings? FindLevel(string scenePath) =>
        AllLevels.FirstOrDefault(level => level.Scene == scenePath);

    private static void CheckTexts(ContentReader reader)
    {
        foreach (var fault in TextCheck.Run(reader.Folder, new Typesetter(reader.Folder)))
            reader.Report(new ContentPlace(fault.File, fault.Key), fault.Message);
    }
}
