/*
 * Checks tower content from both ends: broken settings must stop the load, and the shipped levels
 * must work in a running battle. The first test edits the fixture's JSON and reads the error; the
 * second builds each level against each enemy type it searches for.
 */
using System.Text.Json.Nodes;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Tests.Battle.Towers;

public sealed class TowerContentTests
{
    [Fact]
    public void A_level_that_could_not_fight_is_refused_with_every_reason()
    {
        var fixture = FiringRange.Fixture(
            (id, tower) =>
            {
                var parameters = tower["parameters"]!;
                // The switch is used only for its assignments. Each arm breaks a different level,
                // in the order of the reasons expected below, so one load has to gather them all
                // in a single exception.
                _ = id switch
                {
                    "gun_6" => parameters["rotationSpeed"] = 30,
                    "gun_5b" => parameters["shootSound"] = "towers/kazoo",
                    "shot_4" => parameters["towerAdditionalUpdateSettings"] = new JsonObject(),
                    "rocket_4" => parameters["toolsCount"] = 7,
                    "laser_4" => parameters["fireSpeed"] = 0,
                    "shot_2" => tower["angleFire"] = 0,
                    "shot_3" => parameters["toolsCount"] = 0,
                    _ => null,
                };
            }
        );

        var message = Assert.Throws<ContentException>(fixture.Load).Message;

        Assert.All(
            [
                "never turns",
                "towers/kazoo",
                "as many levels as \"shot_4\"",
                "muzzle6",
                "fireSpeed",
                "angleFire: must be above 0",
                "toolsCount: must be at least 1",
            ],
            reason => Assert.Contains(reason, message)
        );
    }

    [Fact]
    public void Every_shipped_level_hurts_what_it_is_meant_to()
    {
        using var range = new FiringRange();

        foreach (var level in range.Game.Content.Towers.Groups.SelectMany(line => line.Towers))
        {
            foreach (var type in level.Parameters.EnemyTypeToSearchPriority)
            {
                // Placed up and to the left, about 2.8 away.
                var enemy = range.Dummy(-2, 2, type);
                range.Build(level.Id);
                range.Game.RunUntil(() => FiringRange.Lost(enemy) > 0, limitSeconds: 4, $"{level} hurts {type}");
                range.Sell(0);
                FiringRange.Kill(enemy);
                // Rockets still in flight could hit the next dummy and credit the wrong level, so
                // they must be gone first.
                range.Game.RunUntil(() => range.Units.RocketsActive.Count == 0);
            }
        }
    }
}
