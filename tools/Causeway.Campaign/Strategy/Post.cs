namespace Causeway.Campaign.Strategy;

/// <summary>A tower, built or only thought of, at a place on the field.</summary>
public readonly record struct Post(TowerTemplate Tower, Vector2 Place);
