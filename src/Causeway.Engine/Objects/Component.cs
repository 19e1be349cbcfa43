namespace Causeway.Engine.Objects;

/// <summary>Behaviour added to an object of any kind; it is enabled and disabled with that object.</summary>
public abstract class Component : Behaviour
{
    private Node? _node;

    public sealed override Node Node =>
        _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    internal void SetNode(Node node) => _node = node;
}
