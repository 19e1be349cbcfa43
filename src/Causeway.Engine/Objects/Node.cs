using Causeway.Engine.Injection;

namespace Causeway.Engine.Objects;

/// <summary>
/// An object in the tree, with a place, children and components. Children are created and enabled before their parent,
/// so that its hooks can use them, and disabled after it.
/// </summary>
public class Node : Behaviour
{
    private static readonly List<Node> NoChildren = [];

    private List<Node> _children = NoChildren;
    private Component[] _components = [];
    private Container? _container;
    private string? _name;
    private bool _active = true;
    private bool _isDestroyed;
    private Removal _removal;

    private enum Removal : byte
    {
        NotBegun,
        Disabling,
        Done,
    }

    public string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order. Copy the span before a loop that adds or removes any.</summary>
    public ReadOnlySpan<Node> Children => CollectionsMarshal.AsSpan(_children);

    public ReadOnlySpan<Component> Components => _components;

    /// <summary>Offset from the parent: plane units on the battlefield, layout pixels from the anchor on a screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The object's own switch. Changing it runs the enable or disable hooks inside the call.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            Refresh();
        }
    }

    /// <summary>This object and all above it are switched on.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary><see cref="Destroy"/> was called on this object or on one above it.</summary>
    public bool IsGone => _isDestroyed || Parent is { IsGone: true };

    internal sealed override Node Owner => this;

    /// <summary>Place, turn and size on the battlefield's plane.</summary>
    public Pose WorldPose => (Parent?.WorldPose ?? Pose.Identity).Then(this);

    public Vector2 WorldPosition => Parent?.WorldPose.Apply(Position) ?? Position;

    /// <summary>
    /// Appends a child, taking it from its former parent with its local place unchanged. Under a running tree a new
    /// child is injected from this object's context and, if active, created and enabled inside the call.
    /// </summary>
    public T Add<T>(T child)
        where T : Node => Insert(_children.Count - (child.Parent == this ? 1 : 0), child);

    /// <summary>As <see cref="Add{T}"/>, at a given place among the children.</summary>
    public T Insert<T>(int index, T child)
        where T : Node
    {
        child.Parent?._children.Remove(child);
        if (_children == NoChildren)
            _children = [];
        _children.Insert(index, child);
        child.Parent = this;

        if (IsAttached && !child.IsAttached)
            child.AttachTree(App, _container);
        child.Refresh();
        return child;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.SetNode(this);
        _components = [.. _components, component];
        if (IsAttached)
        {
            component.Attach(App, _container);
            component.Wake();
        }
        return component;
    }

    /// <summary>This object, or its first component, that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every <typeparamref name="T"/> on this object and below it, switched off or not. Allocates.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>Makes the object read as gone now, and disables and removes it at the end of the frame.</summary>
    public void Destroy()
    {
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        App.Scheduler.DestroyLater(this);
    }

    /// <summary>Disables and removes the object inside the call.</summary>
    public void DestroyNow()
    {
        if (Parent is null || _removal != Removal.NotBegun)
            return;

        (_isDestroyed, _removal) = (true, Removal.Disabling);
        Active = false;
        DestroyTree();
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;

    /// <summary>Runs once, after injection and before any create hook: the place to add children that need either.</summary>
    protected virtual void Build() { }

    /// <summary>Draws this object, without its children, on the battlefield.</summary>
    protected internal virtual void Draw(FieldPainter painter, in Pose pose) { }

    internal static Node CreateRoot(Application app)
    {
        var root = new Node { Name = "Root", IsActiveInTree = true };
        root.AttachTree(app, null);
        return root;
    }

    /// <summary>Hands the engine to a whole tree and, where it has none yet, the container that injects it.</summary>
    internal void AttachTree(Application app, Container? container)
    {
        var isNew = !IsAttached;
        if (!isNew && _container is not null)
            return;

        _container = container;
        Attach(app, container);
        foreach (var component in _components)
            component.Attach(app, container);
        for (var i = 0; i < _children.Count; i++)
            _children[i].AttachTree(app, container);
        if (isNew)
            Build();
    }

    private void Refresh()
    {
        var isActive = _active && _removal == Removal.NotBegun && Parent is { IsActiveInTree: true };
        if (isActive == IsActiveInTree)
            return;

        IsActiveInTree = isActive;
        if (isActive)
        {
            RefreshChildren();
            Wake();
            foreach (var component in _components)
                component.Wake();
        }
        else
        {
            foreach (var component in _components)
                component.Sleep();
            Sleep();
            RefreshChildren();
        }
    }

    private void RefreshChildren()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.Refresh();

            // A hook moved or removed a child, so the places have shifted; refreshing twice is harmless.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }

    private void DestroyTree()
    {
        if (_removal == Removal.Done)
            return;

        (_isDestroyed, _removal) = (true, Removal.Done);
        foreach (var component in _components)
            component.RunDestroy();
        RunDestroy();
        foreach (var child in _children.ToArray())
            child.DestroyTree();
    }

    private void Collect<T>(List<T> found)
        where T : class
    {
        if (this is T self)
            found.Add(self);
        found.AddRange(_components.OfType<T>());
        foreach (var child in _children)
            child.Collect(found);
    }
}
