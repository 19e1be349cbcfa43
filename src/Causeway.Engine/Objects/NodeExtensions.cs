using System.Diagnostics.CodeAnalysis;

namespace Causeway.Engine.Objects;

/// <summary>Lets a tree be written as one nested declaration.</summary>
public static class NodeExtensions
{
    /// <summary>The reference is set and its object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { Owner.IsGone: false };

    /// <summary>Adds children and components, and returns the object.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Behaviour> parts)
        where T : Node
    {
        foreach (var part in parts)
        {
            if (part is Component component)
                node.AddComponent(component);
            else
                node.Add(part.Owner);
        }
        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : Node
    {
        node.Name = name;
        return node;
    }

    /// <summary>Switches the object off, and returns it.</summary>
    public static T Hidden<T>(this T node)
        where T : Node
    {
        node.Active = false;
        return node;
    }
}
