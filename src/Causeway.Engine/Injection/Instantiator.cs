namespace Causeway.Engine.Injection;

/// <summary>
/// Copies templates with the bindings of its own context, wherever the copy is placed: a battle's popup hangs under an
/// application-wide layer and still receives the battle.
/// </summary>
public sealed class Instantiator
{
    private readonly Container _container;

    internal Instantiator(Container container) => _container = container;

    /// <summary>The root of its context: the scene, or the object that holds the application-wide ones.</summary>
    public Node Home => _container.Home;

    public T Instantiate<T>(Template<T> template, Node parent)
        where T : Node => Instantiate(template(), parent);

    /// <summary>Injects a fresh object and adds it to the parent; if it is active it is created and enabled at once.</summary>
    public T Instantiate<T>(T copy, Node parent)
        where T : Node
    {
        copy.AttachTree(parent.App, _container);
        return parent.Add(copy);
    }
}
