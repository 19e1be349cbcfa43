using System.Text.Json.Nodes;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Utilities;
using Causeway.Headless;

namespace Causeway.Game.Tests.Meta.Menu;

/// <summary>
/// A campaign of three levels and a bonus level for player level 4, five units of energy at a minute and 10 coins each,
/// and two refills by ad an hour.
/// </summary>
public static class MenuFixture
{
    private static readonly Lazy<GameContent> Content = new(() => Describe().Load());

    public static FixtureContent Describe() =>
        new FixtureContent()
            .Level("\"levelType\": \"Bonus\", \"recommendedLevel\": 4")
            .Edit(
                "campaign.json",
                Fields("""{ "levels": ["level_01", "level_02", "level_03"], "bonusLevels": ["fixture"] }""")
            )
            .Edit(
                "lab.json",
                Fields(
                    """{ "bonusesUpdates": [{ "setting": { "type": "SpeedIncAllTowers", "levels": [{ "values": [7] }] } }] }"""
                )
            )
            .Edit(
                "game.json",
                Fields(
                    """{ "energyBase": 5, "timeForOneEnergy": 60, "priceForOneEnergy": [{ "minLevel": 0, "maxLevel": 0, "count": 10 }] }"""
                )
            )
            .Edit("ads.json", Fields("""{ "resetEnergyAdCount": 2, "timeResetAdCountForResetEnergy": 3600 }"""));

    /// <summary>A computer whose player has these results.</summary>
    public static HeadlessSetup Setup(params LevelStatsData[] results) =>
        new HeadlessSetup { Content = Content.Value }.WithSaved(save =>
            save.Set(Saver.PLAYER_LEVELS_DATA, results.ToList())
        );

    /// <summary>A level of the campaign, won on Normal without a loss.</summary>
    public static LevelStatsData Won(int number) =>
        new()
        {
            HashCode = StringHash.Of($"level_{number:00}"),
            Lives = 20,
            LivesTotal = 20,
            Scores = 1000 + number,
        };

    private static Action<JsonNode> Fields(string json) =>
        file =>
        {
            foreach (var (name, value) in JsonNode.Parse(json)!.AsObject())
                file[name] = value?.DeepClone();
        };
}
