/*
 * Checks which events an ad unit raises, and in which order, when its card is watched, closed
 * early, answered twice or shown while busy. Show takes a unit as far as an open card and collects
 * its events in _heard; the tests then answer through AnswerCard and call Pump before they
 * compare.
 */
using Causeway.Platform.Ads;
using static Causeway.Platform.Ads.AdEventKind;

namespace Causeway.Platform.Tests;

public sealed class AdsTests
{
    private readonly TestDesktop _desktop = new();
    private readonly List<AdEventKind> _heard = [];

    [Theory]
    [InlineData(AdFormat.Rewarded, true, new[] { Loaded, Displayed, Rewarded, Closed })]
    [InlineData(AdFormat.Rewarded, false, new[] { Loaded, Displayed, Closed })]
    [InlineData(AdFormat.Interstitial, true, new[] { Loaded, Displayed, Closed })]
    public void Only_a_rewarded_card_watched_to_its_end_pays(AdFormat format, bool isWatched, AdEventKind[] expected)
    {
        var unit = Show(format);
        // Asks for the next ad from inside the event handler, so that the test can prove this load
        // is not served by the same Pump.
        unit.Happened += _ => unit.Load();

        _desktop.AnswerCard!(isWatched);
        _desktop.AnswerCard(true);
        _desktop.Services.Pump();
        Assert.Equal(expected, _heard);

        // What an answer asks for waits for the frame after.
        Assert.False(unit.IsReady);
        _desktop.Services.Pump();
        Assert.True(unit.IsReady);
    }

    [Fact]
    public void A_busy_unit_fails_to_show_and_a_disposed_one_is_silent()
    {
        var unit = Show(AdFormat.Rewarded);
        unit.Show();
        _desktop.Services.Pump();

        unit.Dispose();
        _desktop.AnswerCard!(true);
        _desktop.Services.Pump();

        Assert.Equal([Loaded, Displayed, DisplayFailed], _heard);
    }

    private IAdUnit Show(AdFormat format)
    {
        var unit = _desktop.Services.Ads.CreateUnit(format, "unit");
        unit.Happened += happening => _heard.Add(happening.Kind);
        // The second load must add nothing, since the expected lists hold a single Loaded.
        unit.Load();
        unit.Load();
        _desktop.Services.Pump();
        unit.Show();
        return unit;
    }
}
