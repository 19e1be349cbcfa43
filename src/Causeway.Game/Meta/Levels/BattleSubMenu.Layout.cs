/*
 * Places the level cards over the whole tab, with notices, difficulty and Play in a column at the
 * right; a derived tab replaces only Notices.
 */
using Causeway.Game.Meta.Daily;
using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Meta.Levels;

public partial class BattleSubMenu
{
    private const float SideWidth = 520;
    /// <summary>
    /// Also enters the button's offset: half a card plus half this height plus 30 leaves a gap of
    /// 30 below the difficulty.
    /// </summary>
    private const float PlayHeight = 132;

    private readonly DifficultyController _difficulty = new();
    private readonly PlayButton _play = new();

    /// <summary>What is shown over the difficulty.</summary>
    protected virtual Element Notices() => Column(new DailyBonusMessage(), new SpecialOfferMessage());

    // The difficulty stands level with the chosen card.
    protected override Element Layout() =>
        Group(
                _subBattleController,
                Notices().Sized(SideWidth, 0).At(Anchor.TopRight),
                _difficulty.Sized(SideWidth, LevelButton.CardSize.Y).At(Anchor.Right),
                _play.Sized(SideWidth, PlayHeight).At(Anchor.Right, 0, -(LevelButton.CardSize.Y + PlayHeight) / 2 - 30)
            )
            .Fill();
}
