using System.Collections.Concurrent;
using System.Reflection;

namespace Causeway.Engine.Injection;

/// <summary>The single instances of one context, by type. What it lacks it asks of its parent.</summary>
public sealed class Container
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> InjectedFields = new();

    private readonly Container? _parent;
    private readonly Dictionary<Type, object> _instances = [];
    private readonly List<object> _bound = [];
    private readonly List<Node> _ownNodes = [];

    internal Container(Container? parent)
    {
        _parent = parent;
        _instances[typeof(Instantiator)] = new Instantiator(this);
    }

    internal Node Home { get; private set; } = null!;

    /// <summary>Makes an instance the answer for each of the contracts.</summary>
    public void Bind(object instance, params IEnumerable<Type> contracts)
    {
        foreach (var contract in contracts)
        {
            if (!_instances.TryAdd(contract, instance))
                throw new InvalidOperationException($"{contract.Name} is bound twice.");
        }
        _bound.Add(instance);
    }

    /// <summary>Binds a new object that the context owns: it joins the tree once every binding is injected.</summary>
    public void BindNode(Node node, params IEnumerable<Type> contracts)
    {
        Bind(node, contracts);
        _ownNodes.Add(node);
    }

    public T Resolve<T>() =>
        (T)(Find(typeof(T)) ?? throw new InvalidOperationException($"Nothing is bound to {typeof(T).Name}."));

    /// <summary>Fills the object's fields that are marked <see cref="InjectAttribute"/>.</summary>
    public void Inject(object target)
    {
        foreach (var field in InjectedFields.GetOrAdd(target.GetType(), FindInjectedFields))
        {
            var value =
                Find(field.FieldType)
                ?? throw new InvalidOperationException(
                    $"{target.GetType().Name}.{field.Name} needs a {field.FieldType.Name}, and none is bound."
                );
            field.SetValue(target, value);
        }
    }

    /// <summary>Injects every binding before any is created, which lets two of them refer to each other.</summary>
    internal void Install(Installer? installer, Node home)
    {
        Home = home;
        installer?.InstallInto(this);
        foreach (var instance in _bound)
            Inject(instance);

        home.AttachTree(home.IsAttached ? home.App : Resolve<Application>(), this);
        foreach (var node in _ownNodes)
            node.AttachTree(home.App, this);
        foreach (var node in _ownNodes)
            home.Add(node);
    }

    private object? Find(Type type) => _instances.GetValueOrDefault(type) ?? _parent?.Find(type);

    private static FieldInfo[] FindInjectedFields(Type type)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        var fields = new List<FieldInfo>();
        for (var level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(Own).Where(field => field.IsDefined(typeof(InjectAttribute))));
        return [.. fields];
    }
}
