namespace Causeway.Engine.Injection;

/// <summary>Marks a field that the container fills before the object's create hook runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;
