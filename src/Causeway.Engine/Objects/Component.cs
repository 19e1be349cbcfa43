namespace Causeway.Engine.Objects;

/// <summary>Behaviour added to an object of any kind; it is enabled and disabled with that object.</summary>
public abstract class Component : Behaviour
{
    private Node? _node;

    /// <summary>The object that it is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    internal sealed override Node Owner => Node;

    internal void SetNode(Node node) => _node = node;
}
