/*
 * On creation, adds a named layer's value to an offset and writes the sum to the node it sits on,
 * which must be a Canvas.
 */
namespace Causeway.Game.Core.Widgets;

/// <summary>Puts its canvas in one of the game's layers.</summary>
public sealed class CanvasSortOrder(CanvasSortOrder.CanvasOrder canvasOrder, int orderInLayer = 0) : Component
{
    public enum CanvasOrder
    {
        Basic = 0,
        Tutorial = 50,
        Normal = 100,
        Shop = 110,
        SceneSwitch = 200,
        FirstScene = 201,
        Cheats = 300,
        Loading = 400,
        Messages = 500,
    }

    protected override void OnCreate()
    {
        var canvas = (Canvas)Node;
        // Layers and offsets share one scale: Normal with 10 gives 110, level with Shop.
        var order = (int)canvasOrder + orderInLayer;
        if (canvas.SortOrder != order)
            (canvas.OverridesSorting, canvas.SortOrder) = (true, order);
    }
}
