using Causeway.Game.Battle.Towers;

namespace Causeway.Game.Battle.Flow;

/// <summary>A debug snapshot of a running battle.</summary>
/// <param name="SceneHashCode">The level's hash code; 0 means that there is no snapshot.</param>
public readonly record struct TestSaveData(int SceneHashCode, int Money, int Wave, List<TowerData>? Towers);
