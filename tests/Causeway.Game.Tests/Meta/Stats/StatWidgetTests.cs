/*
 * Checks the widgets that show stats and upgrade icons, above all that a reused widget keeps
 * nothing from its previous subject. The panel and icon tests add one widget to a battle's
 * interface, set it several times and compare what is visible after each call. The number format
 * is tested directly, without a game.
 */
using Causeway.Engine.Objects;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Utilities;
using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Tests.Meta.Stats;

public sealed class StatWidgetTests
{
    /// <summary>
    /// The tenths are judged before rounding: 12.96 has a 9 there, so it keeps its decimal and
    /// shows 13.0, while 12.04 has a 0 and shows 12. A count of 1 adds no prefix.
    /// </summary>
    [Theory]
    [InlineData(12.96f, "", 1, "13.0")]
    [InlineData(12.04f, "", 1, "12")]
    [InlineData(12.5f, "", 1, "12.5")]
    [InlineData(30, "%", 1, "30%")]
    [InlineData(15, "", 2, "2x15")]
    public void A_value_has_a_decimal_only_when_its_tenths_are_not_zero(
        float value,
        string suffix,
        int times,
        string shown
    ) => Assert.Equal(shown, StatContainer.Format(value, suffix, times));

    [Fact]
    public void A_shorter_list_of_stats_hides_the_spare_rows()
    {
        using var game = TestGame.InBattle();
        var panel = game.Get<InterfacePanel>().Add(new StatsPanel().Sized(300, 0));

        panel.SetStats(game.Content.Enemies.Enemies.Single(enemy => enemy.Id == "plated"));
        Assert.Equal(["Plates", "40%", "Speed", "1", "Ground unit"], game.Texts(panel));
        panel.SetStats(game.Content.Enemies.Enemies.Single(enemy => enemy.Id == "flier"));

        Assert.Equal(["Speed", "1", "Air unit"], game.Texts(panel));
        // Two rows are visible, but the third made for the first enemy is kept and hidden for
        // reuse.
        Assert.Equal(3, panel.FindAll<StatContainer>().Count);
    }

    [Fact]
    public void A_reused_icon_shows_the_stars_and_marks_of_its_latest_subject_only()
    {
        using var game = TestGame.InBattle();
        var ico = game.Get<InterfacePanel>().Add(new UpdateIco());

        ShowTower("gun_5");
        Assert.Equal("portrait/gun_5 ground air * * * * *", Look());
        ShowTower("gun_6");
        Assert.Equal("portrait/gun_6 ground air gold", Look());
        ico.Set(AbilityTypes.RadiusIncEnergyTowers, level: 2, levelMax: 4);
        Assert.Equal("bonus_radius_energy extra_energy * * . .", Look());
        // A level at or past the maximum shows MAX instead of stars, while a maximum of 1 shows
        // neither.
        ico.Set(AbilityTypes.Burn, level: 8, levelMax: 7);
        Assert.Equal("lab_burn MAX", Look());
        ico.Set(AbilityTypes.Slow, level: 1, levelMax: 1);
        Assert.Equal("lab_slow", Look());

        void ShowTower(string id) => ico.Set(game.Get<TowerGroupsDatabase>().GetTower(StringHash.Of(id))!.Parameters);

        // Visible images come first, then texts; images without a sprite name give null, which
        // OfType drops.
        string Look() =>
            string.Join(' ', game.All<Image>(ico).Select(Describe).OfType<string>().Concat(game.Texts(ico)));

        // The order of the arms matters: other sprites are named first, then a faded star is a dot
        // whatever its colour, and only a full one can be gold.
        static string? Describe(Image image) =>
            image switch
            {
                { Sprite.Name: not "icon/star" } => image.Sprite.Name?.Replace("icon/", ""),
                { Alpha: < 1 } => ".",
                { Color.B: < 1 } => "gold",
                _ => "*",
            };
    }
}
