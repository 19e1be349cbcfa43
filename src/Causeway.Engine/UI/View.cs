namespace Causeway.Engine.UI;

/// <summary>An element with behaviour, whose look is one declaration. Unless sized or stretched it fits that look.</summary>
public abstract class View : Element
{
    /// <summary>Declares the look: once, after injection and before the create hook, even while switched off.</summary>
    protected abstract Element Layout();

    protected override void Build() => Insert(0, Layout());
}
