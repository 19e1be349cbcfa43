namespace Causeway.Game.Battle.Landscapes;

/// <summary>The kind of country a level lies in.</summary>
public enum Landscape
{
    Forest,
    Desert,
    Snow,
    Volcano,
}
