namespace Causeway.Engine.Injection;

/// <summary>Makes a fresh copy of an object, not yet injected and in no tree.</summary>
public delegate T Template<out T>()
    where T : Node;
