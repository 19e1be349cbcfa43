/*
 * Checks how Saver takes in a cloud copy of a save and how it keeps the lists of special offers.
 * Saver is static and works on the save of the running game, so each test starts a SmallGame first
 * and then calls it directly.
 */
using System.Text;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Tests.Core.Saving;

public sealed class SaverTests
{
    [Fact]
    public void An_accepted_cloud_copy_replaces_the_whole_profile()
    {
        using var game = SmallGame.InMenu("gun_1_DamageInc_0");
        var player = game.Get<PlayerManager>();
        var copy = Encoding.UTF8.GetBytes(
            FormattableString.Invariant(
                $$"""{ "PLAYER_LEVEL": 9, "PLAYER_MONEY": 42, "UPDATES_LIST": [{{StringHash.Of("Player_EnergyAdd_0")}}] }"""
            )
        );

        // Looking at the copy gives its level and money and stores it under CLOUD_SAVE_NAME, but
        // the player's own 1000 money stays until the copy is accepted.
        Assert.Equal((9, 42), Saver.TryGetLoadedStats(copy));
        Assert.Equal(1000, Saver.Load<int>(Saver.PLAYER_MONEY));
        Assert.True(game.Setup.Data.Exists(Saver.CLOUD_SAVE_NAME));

        Assert.True(Saver.LoadCloudSave(copy));
        // The manager fetched before the load shows the new values without a restart. Energy is
        // the base 5 plus 2 from the update in the copy.
        Assert.Equal((9, 42, 7), (player.Level, player.Money, player.EnergyTotal));
        // The copy replaces the purchases and does not merge with them, so an update it lacks is
        // gone.
        Assert.False(game.Get<LabUpdatesManager>().IsBuyed(StringHash.Of("gun_1_DamageInc_0")));
        Assert.False(game.Setup.Data.Exists(Saver.CLOUD_SAVE_NAME));
    }

    [Fact]
    public void A_cloud_copy_that_is_no_save_file_changes_nothing()
    {
        using var game = SmallGame.InMenu();
        var before = Saver.GetRawBytes();
        // Ten bytes less leave the JSON without its end, so it cannot be parsed.
        var cutShort = before[..^10];

        Assert.Null(Saver.TryGetLoadedStats(cutShort));
        Assert.False(Saver.LoadCloudSave(cutShort));

        Assert.Equal(before, Saver.GetRawBytes());
    }

    [Fact]
    public void A_retired_offer_leaves_the_show_heads_a_bounded_history_and_starts_the_wait()
    {
        using var game = SmallGame.InMenu();
        // The list starts out empty, so the two offers added below are the whole of it.
        Saver.DeleteKey(Saver.IAP_SHOW_SPECIAL_OFFERS);
        Saver.Save<List<string>>(Saver.IAP_LAST_SHOWED_SPECIAL_OFFER, ["newer", "older"]);
        Saver.AddShowSpecialOffer("ending");
        Saver.AddShowSpecialOffer("staying");
        Saver.Save(Saver.TIMER_SPECIAL_OFFER + "ending", 1);

        Saver.AddShowedSpecialOffer("ending", offersMaxCount: 2, offersWaitWinValue: 1);

        Assert.Equal(["staying"], Saver.LoadList<string>(Saver.IAP_SHOW_SPECIAL_OFFERS));
        // The retired offer goes to the front, and the limit of 2 pushes older out at the end.
        Assert.Equal(["ending", "newer"], Saver.LoadList<string>(Saver.IAP_LAST_SHOWED_SPECIAL_OFFER));
        Assert.False(Saver.KeyExists("TIMER_SPECIAL_OFFER_V2ending"));
        Assert.False(Saver.CheckSpecialOfferWait());
        // With a wait of 1, a single use is enough to end it.
        Saver.UseSpecialOfferWait();
        Assert.True(Saver.CheckSpecialOfferWait());
    }
}
