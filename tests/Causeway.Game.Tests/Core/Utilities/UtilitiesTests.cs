/*
 * Pins down the results of small helpers: string hashes, isometric angles and distances, segment
 * against rectangle, text alignment, cached waits and price bands. Nearly all the cases are plain
 * calls with fixed inputs; only the alignment test starts a game, because it needs the current
 * language. Many rows sit on a boundary, where a changed comparison or rounding would show first.
 */
using Causeway.Engine.Maths;
using Causeway.Engine.UI;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Core.Utilities.Raycast2DUtils;

namespace Causeway.Game.Tests.Core.Utilities;

public sealed class UtilitiesTests
{
    private const float Miss = float.PositiveInfinity;

    /// <summary>
    /// Saved data refers to things by these codes, so a changed result would break the link to
    /// existing saves. The third row shows that hashing stops at a null character.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("gun_1", 176874568)]
    [InlineData("gun_1\0ignored", 176874568)]
    [InlineData("Player_EnergyAdd_0", -308736608)]
    public void Hash_codes_stay_what_save_files_hold(string id, int code) => Assert.Equal(code, StringHash.Of(id));

    /// <summary>
    /// One turn is added to a negative angle, once only: -400 becomes -40. Rounding comes after
    /// that, so -0.2 becomes 359.8 and then 360, not 0, and 0.5 goes to the even 0.
    /// </summary>
    [Theory]
    [InlineData(-90, 270)]
    [InlineData(-400, -40)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(-0.2f, 360)]
    public void An_angle_gains_one_turn_at_most_and_rounds_to_even(float angle, int degrees) =>
        Assert.Equal(degrees, IsometricMath.ClampAngle360(angle));

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    [InlineData(1, -0.001f, 360)]
    public void A_heading_is_measured_from_the_right_and_counted_up_in_whole_degrees(float dx, float dy, int degrees) =>
        Assert.Equal(degrees, IsometricMath.GetAngleBetween(new Vector2(2, 3), new Vector2(2 + dx, 3 + dy)));

    /// <summary>
    /// Each axis is compared by itself: (1.5, 1.5) is about 2.12 away, yet inside a reach of 2. An
    /// offset of exactly 2 is outside.
    /// </summary>
    [Theory]
    [InlineData(1.9f, -1.9f, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, -2, false)]
    [InlineData(1.5f, 1.5f, true)]
    public void Being_near_is_a_square_whose_edge_is_outside(float dx, float dy, bool isInside) =>
        Assert.Equal(isInside, IsometricMath.IsInside(new Vector2(5, 5), new Vector2(5 + dx, 5 + dy), 2));

    /// <summary>
    /// Entry and exit are fractions of the segment's length. From x = -2 to 6 the length is 8, so
    /// the sides at 0 and 4 are crossed at 2/8 and 6/8. A start inside gives entry 0, an end inside
    /// gives exit 1, and a miss leaves both infinite.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3, 1, 0, 1)]
    [InlineData(-2, 1, 6, 1, 0.25f, 0.75f)]
    [InlineData(2, 1, 2, -3, 0, 0.25f)]
    [InlineData(-2, 3, 6, -1, 0.25f, 0.75f)]
    [InlineData(-1, 3, 5, 4, Miss, Miss)]
    [InlineData(-3, 1, 1, 5, Miss, Miss)]
    public void A_segment_enters_and_leaves_a_rectangle(float x0, float y0, float x1, float y1, float entry, float exit)
    {
        var result = new Raycast2DLineRect.LineRectResult();

        Raycast2DLineRect.RaycastLineRect(new(x0, y0), new(x1, y1), new Rect(0, 0, 4, 2), ref result);

        Assert.Equal((entry, exit), (result.t_entry, result.t_exit));
    }

    [Theory]
    [InlineData("ar", 0, 1)]
    [InlineData("ar", 0.5f, 0.5f)]
    [InlineData("en", 0, 0)]
    public void Only_a_text_set_left_moves_and_only_in_a_language_read_from_the_right(
        string language,
        float from,
        float to
    )
    {
        using var game = TestGame.InMenu();
        var text = game.App.Scenes.Active!.Add(new Text { Alignment = new Vector2(from, 1) });
        game.App.Localization.CurrentLanguageCode = language;

        text.AlignmentRTL();

        Assert.Equal(new Vector2(to, 1), text.Alignment);
    }

    [Fact]
    public void Waits_of_one_length_are_shared_but_not_between_the_two_clocks()
    {
        Assert.Same(Yielders.Seconds(1), Yielders.Seconds(1));
        Assert.NotSame(Yielders.Seconds(1), Yielders.UnscaledSeconds(1));
    }

    /// <summary>
    /// Level 0 lies below the first band and costs nothing. The second band ends at 0, which sets
    /// no upper limit, so level 500 still costs 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 5)]
    [InlineData(11, 8)]
    [InlineData(500, 8)]
    public void A_price_is_that_of_the_band_that_holds_the_level(int level, int price) =>
        Assert.Equal(price, GameDatabase.GetPrice([new(1, 10, 5), new(11, 0, 8)], level));
}
