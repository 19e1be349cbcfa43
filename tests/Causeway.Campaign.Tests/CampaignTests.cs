/*
 * Holds the shipped levels and towers to the verdicts of Checks, always from seed 1. One test
 * plays a whole game and judges its battles, one judges the damage curves without playing here,
 * and the last feeds in a lost battle to show that the judging can fail.
 */
using Causeway.Campaign.Playing;
using Causeway.Campaign.Proof;
using Causeway.Game.Core.Progress;
using Causeway.Headless;

namespace Causeway.Campaign.Tests;

/// <summary>The shipped campaign, played with real clicks. <c>scripts/campaign</c> runs the other checks of its balance.</summary>
public sealed class CampaignTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_sensible_player_finishes_the_game_on_normal_from_a_fresh_save()
    {
        var content = HeadlessSetup.ShippedGame;
        var check = new Checks(content, seed: 1).Normal;

        // Single throws unless the check has exactly one game, and the second pair of brackets
        // starts it.
        var battles = await check.Games.Single()();

        output.WriteLine(string.Join('\n', battles.Select(new Table(content.Towers).Row)));
        Assert.All(check.Judge(battles), verdict => Assert.True(verdict.Holds, $"{verdict}"));
    }

    [Fact]
    public void Unreal_leaves_the_towers_well_below_what_they_deal_on_hard_in_every_wave()
    {
        var verdict = new Checks(HeadlessSetup.ShippedGame, seed: 1).JudgeCurves();

        Assert.True(verdict.Holds, $"{verdict}");
    }

    [Fact]
    public void A_game_given_up_after_a_defeat_fails_the_check()
    {
        var content = HeadlessSetup.ShippedGame;
        var level = content.Levels.Levels[3];
        using var player = new Player(new HeadlessSetup().Before(level, coinsSpent: 0));

        var battle = player.Play(level, Difficulty.Normal, Style.Idle);

        // The defeat is confirmed first, so that the failed verdict below cannot come from some
        // other kind of battle.
        Assert.Equal((false, 0), (battle.IsWon, battle.Lives));
        Assert.False(new Checks(content, seed: 1, only: level).Normal.Judge([battle]).All(verdict => verdict.Holds));
    }
}
