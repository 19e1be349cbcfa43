namespace Causeway.Game.Core.Content;

/// <summary>A list or a text of a record that must hold something.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class NotEmptyAttribute : Attribute;
