using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Core.Records;

// What each file of the content is read as. The game knows these only by their base classes.

/// <summary>game.json.</summary>
public sealed class GameDatabaseAsset : GameDatabase;

/// <summary>ads.json.</summary>
public sealed class AdDatabaseAsset : AdDatabase;

/// <summary>enemies.json.</summary>
public sealed class EnemiesDatabaseAsset : EnemiesDatabaseSettings;

/// <summary>A file of levels/.</summary>
public sealed class EnemyLevelDatabaseAsset : EnemyLevelDatabaseSettings;

/// <summary>campaign.json.</summary>
public sealed class EnemyLevelsDatabaseAsset : EnemyLevelsDatabaseSettings;

/// <summary>shop.json.</summary>
public sealed class IapAsset : IapSettings;

/// <summary>towers.json.</summary>
public sealed class TowerDatabaseAsset : TowerGroupsDatabase;

/// <summary>lab.json.</summary>
public sealed class UpdatesDatabaseAsset : UpdatesDatabaseSettings;
