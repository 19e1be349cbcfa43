namespace Causeway.Engine.UI;

/// <summary>
/// A layer of the screen, which it fills. Elements are seen only under a canvas. Canvases lie in the order of
/// <see cref="SortOrder"/>, equal ones in the order in which they were enabled.
/// </summary>
public class Canvas : CanvasGroup
{
    public Canvas() => this.Fill();

    public int SortOrder { get; set; }

    /// <summary>For a canvas inside another: lies at its own <see cref="SortOrder"/>, not at its place in the tree.</summary>
    public bool OverridesSorting { get; set; }

    internal bool IsRoot => Parent is not Element;

    /// <summary>Lays a root canvas out; false when it has nowhere to be.</summary>
    internal virtual bool LayOut()
    {
        PlaceByAnchors(Screen.Layout, Matrix3x2.Identity, 1, Screen.Layout);
        return true;
    }

    protected override void OnEnable() => App.Canvases.Add(this);

    protected override void OnDisable() => App.Canvases.Remove(this);
}
