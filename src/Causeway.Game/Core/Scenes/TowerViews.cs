using Causeway.Game.Battle.Units;

namespace Causeway.Game.Core.Scenes;

/// <summary>The sprites of one tower level, heading by heading.</summary>
public readonly record struct TowerViews(string Id, IReadOnlyList<AnimationViews> Views, int HashCode);
