namespace Causeway.Engine.Graphics;

/// <summary>Something whose opacity can be changed or animated.</summary>
public interface IFading
{
    float Alpha { get; set; }
}
