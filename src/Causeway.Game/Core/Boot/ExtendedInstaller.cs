namespace Causeway.Game.Core.Boot;

/// <summary>
/// One-line bindings of single instances, all made at once. A name ending in Self binds the type alone, where the
/// others bind its interfaces too; Mono makes an object of the tree, named after its type.
/// </summary>
public abstract class ExtendedInstaller : Installer
{
    /// <summary>The templates that can be bound by name.</summary>
    protected Dictionary<string, Template<Node>> Resources { get; } = [];

    protected void Bind<T>()
        where T : class, new() => Bind(new T());

    protected void Bind<T>(T instance)
        where T : class => Container.Bind(instance, WithInterfaces<T>());

    protected void BindSelf<T>()
        where T : class, new() => BindSelf(new T());

    protected void BindSelf<TContract, TImplementation>()
        where TContract : class
        where TImplementation : TContract, new() => BindSelf<TContract>(new TImplementation());

    protected void BindSelf<T>(T instance)
        where T : class => Container.Bind(instance, typeof(T));

    protected void BindMono<T>()
        where T : Node, new() => BindMonoPrefab(() => new T());

    protected void BindMonoSelf<T>()
        where T : Node, new() => BindMonoPrefabSelf(() => new T());

    protected void BindMonoPrefab<T>(Template<T> template)
        where T : Node => Container.BindNode(template().Named(typeof(T).Name), WithInterfaces<T>());

    protected void BindMonoPrefabSelf<T>(Template<T> template)
        where T : Node => Container.BindNode(template().Named(typeof(T).Name), typeof(T));

    protected void BindMonoResource<T>(string name)
        where T : Node => BindMonoPrefab(() => (T)Resources[name]());

    protected void BindMonoResourceSelf<T>(string name)
        where T : Node => BindMonoPrefabSelf(() => (T)Resources[name]());

    private static Type[] WithInterfaces<T>() => [typeof(T), .. typeof(T).GetInterfaces()];
}
