/*
 * Breaks working content in chosen places and checks that loading it is refused with a
 * ContentException that names the fault. Most cases start from the files of SmallGame, and With
 * replaces a file or edits its JSON before Load reads them all. The picture case uses
 * EditedContent instead, since it needs a real image to cut.
 */
using System.Text.Json.Nodes;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Tests.Core.Content;

public sealed class GameContentTests
{
    [Fact]
    public void The_faults_of_all_files_are_listed_at_once()
    {
        // Four files are broken in different ways. The one that is not even JSON must not hide the
        // faults of the files after it.
        var files = SmallGame
            .Files()
            .With("game.json", game => game["timeForOneEnergy"] = 0)
            .With("ads.json", "{")
            .With("campaign.json", campaign => campaign["levels"]![1] = "a")
            .With("text/ru.json", terms => terms["small.first"] = "{0}");

        var error = Assert.Throws<ContentException>(files.Load);

        // The order counts as well as the places: a file that cannot be parsed is named alone, the
        // others with the field.
        Assert.Equal(
            ["game.json: timeForOneEnergy", "ads.json", "campaign.json: levels[1]", "text/ru.json: small.first"],
            error.Faults.Select(fault => fault.Place.ToString())
        );
        // The message has to carry each fault in full, so that the exception's text alone is
        // enough to find them.
        Assert.All(error.Faults, fault => Assert.Contains(fault.ToString(), error.Message));
    }

    [Fact]
    public void A_picture_that_was_cut_short_is_a_fault()
    {
        var files = new EditedContent();
        // Drops the last 100 bytes; the start of the picture stays intact, so looking at its
        // header alone would not reveal the damage.
        files.With("sprites/interface.png", files.Read("sprites/interface.png").AsSpan(..^100));

        var error = Assert.Throws<ContentException>(files.Load);

        Assert.Contains("sprites/interface.png is cut short", error.Message);
    }

    /// <summary>
    /// Each case gives a file, a path into its JSON, the new value as raw JSON and a part of the
    /// expected message. Strings therefore carry their own quotes. Several values lie just past a
    /// limit, such as 86400 where 86399 is the highest allowed.
    /// </summary>
    [Theory]
    [InlineData("towers.json", "groups/0/towers/2/next", """["gun_1"]""", "must stand later in the same line")]
    [InlineData("lab.json", "updates/0/updates/0/setting/levels/1/values", "[]", "must be [percent]")]
    [InlineData("lab.json", "updates/0/updates/2/setting/tower", "\"laser_3\"", "is not of this group's line")]
    [InlineData("lab.json", "updates/0/updates/0/setting/type", "\"EnergyAdd\"", "does nothing in a group")]
    [InlineData("lab.json", "updates/0/isMainGroup", "false", "exactly one main group")]
    [InlineData("lab.json", "updates/1/towerGroupMain", "\"gun_1\"", "repeats an earlier group")]
    [InlineData("lab.json", "updates/2/updates/0/setting/isUniqueAtGroup", "true", "capacity changes")]
    [InlineData("lab.json", "bonusesUpdates", "[]", "a reward for each of the 3 bonus levels")]
    [InlineData("campaign.json", "bonusLevels", "[]", "must not be empty")]
    [InlineData("tutorial.json", "messages/2/scene", "\"levels/lost\"", "is not the scene of a level")]
    [InlineData("tutorial.json", "playSteps", "[]", "must not be empty")]
    [InlineData("game.json", "timeDailyReward", "86400", "must be from 1 to 86399")]
    [InlineData("game.json", "timeForOneEnergy", "3601", "must be from 1 to 3600")]
    [InlineData("shop.json", "specialOffers/0/timeActive", "86400", "must be from 1 to 86399")]
    [InlineData(
        "levels/one.json",
        "layout/tutorialStep",
        "\"ShowBuildTile_0\"",
        "must be 0 in a level of the tutorial"
    )]
    public void What_would_hang_crash_or_strand_the_game_is_refused(
        string file,
        string path,
        string value,
        string fault
    )
    {
        // The last step is kept apart because a value is assigned through its parent: for
        // updates/0/isMainGroup the walk stops at the first update, and isMainGroup is set there.
        var steps = path.Split('/');
        var files = SmallGame
            .Files()
            .With(file, json => steps[..^1].Aggregate(json, Enter)[steps[^1]] = JsonNode.Parse(value));

        var error = Assert.Throws<ContentException>(files.Load);

        // Other faults are tolerated, since one edit may break more than one rule.
        Assert.Contains(error.Faults, found => found.Place.File == file && found.Message.Contains(fault));

        // A step that is a number picks an element of a list, any other a property.
        static JsonNode Enter(JsonNode json, string step) =>
            (int.TryParse(step, out var index) ? json[index] : json[step])!;
    }
}
