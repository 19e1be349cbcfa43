namespace Causeway.Engine.Graphics;

/// <summary>Something drawn in a colour that can be changed or animated.</summary>
public interface ITinted : IFading
{
    Color Color { get; set; }
}
