namespace Causeway.Game.Core.Boot;

/// <summary>The forms of copying a template that the instantiator lacks.</summary>
public static class InjectionTools
{
    /// <summary>Copies a template to the root of the instantiator's own context.</summary>
    public static T Instantiate<T>(this Instantiator instantiator, Template<T> template)
        where T : Node => instantiator.Instantiate(template, instantiator.Home);

    /// <summary>Copies a template to a place and a turn under a parent.</summary>
    public static T Instantiate<T>(
        this Instantiator instantiator,
        Template<T> template,
        Vector2 position,
        float rotation,
        Node parent
    )
        where T : Node
    {
        var copy = template();
        (copy.Position, copy.Rotation) = (position, rotation);
        return instantiator.Instantiate(copy, parent);
    }
}
