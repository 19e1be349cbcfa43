namespace Causeway.Engine.UI;

/// <summary>An element that draws something in a colour. The colour is its own: its children are not tinted or faded by it.</summary>
public abstract class Graphic : Element, ITinted
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
