/*
 * Lays a coloured star over an empty one and shows progress by how much of it is filled.
 */
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Levels;

/// <summary>An empty star, filled from the left in the colour of a difficulty.</summary>
public sealed class LevelStar(float size) : View
{
    private readonly Image _fill = new Image("icon/star_normal")
    {
        FillMethod = FillMethod.Horizontal,
        FillAmount = 0,
    }.Fill();

    public float FillAmount => _fill.FillAmount;

    public void Set(Difficulty difficulty) =>
        _fill.Sprite = difficulty.Pick("icon/star_easy", "icon/star_normal", "icon/star_hard", "icon/star_unreal");

    /// <summary>
    /// StarStat also passes amounts outside 0..1: a row at 0.5 gives its stars 1.5, 0.5 and -0.5.
    /// </summary>
    public void SetFill(float amount) => _fill.FillAmount = amount;

    protected override Element Layout() => Icon("star_empty", size).With(_fill);
}
