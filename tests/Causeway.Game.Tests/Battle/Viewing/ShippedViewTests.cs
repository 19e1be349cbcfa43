/*
 * Enters each shipped level with a veteran's save, opens a tower menu and checks that the player
 * can reach the tiles and towers while the view stays on the land. The opening view is checked
 * first, then the view after zooming far in and far out, where each control is dragged towards the
 * middle before it is tested.
 */
using Causeway.Engine.Objects;
using Causeway.Game.Battle.Landscapes;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Records;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Viewing;

public sealed class ShippedViewTests
{
    private static readonly Vector2 Middle = new(960, 640);

    /// <summary>
    /// One case per file in the levels folder, so a new level is covered without a change here.
    /// </summary>
    public static TheoryData<string> Levels =>
        [.. ShippedContent.Folder.List("levels").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Levels))]
    public void With_the_widest_menu_open_all_can_be_clicked_and_no_zoom_shows_the_edge_of_the_world(string level)
    {
        using var game = TestGame.Start(new HeadlessSetup().WithSaved(save => Veteran.Write(save))).EnterLevel(level);
        var (camera, menu) = (game.Get<CameraController>().Camera, game.Get<TowerMenu>());
        var land = new LandscapeLayout(game.Battle.CurrentLevel.Layout.Plan).Extent;
        List<Node> controls = [.. game.Tiles, .. game.All<TileTowerHandling>()];
        game.Run(2);
        game.Tap(game.Tiles[0]);
        // The tower with the most next towers in the first group stands in for the widest menu.
        menu.SetTowerToTile(
            game.Get<TowerGroupsDatabase>()
                .Groups[0]
                .Towers.MaxBy(tower => tower.Parameters.NextTowers.Count)!
                .Parameters
        );
        game.Run(0.3f);
        Assert.Empty(controls.Where(control => !game.CanReach(control)).Select(game.PointOf));

        foreach (var notches in (int[])[40, -40])
        {
            game.Wheel(Middle, notches);
            game.Run(1);
            foreach (var control in controls)
            {
                // Measured anew for each control, since the last pan moved them all. The border
                // may stop the pan early; the control only has to be reachable.
                Pan(Middle - game.PointOf(control));
                Assert.True(game.CanReach(control), $"{control.Position} stays at {game.PointOf(control)}");
            }

            foreach (var corner in (Vector2[])[new(5000, 5000), new(-5000, -5000)])
            {
                Pan(corner);
                Assert.True(land.Contains(camera.Visible.Min) && land.Contains(camera.Visible.Max));
            }
        }
        // Had the drags closed the menu, the checks above would have proved nothing about it.
        Assert.NotNull(menu.TileTower);

        void Pan(Vector2 by)
        {
            // The first 40 pixels make the press a drag before the distance asked for is
            // travelled.
            var grip = Middle + new Vector2(0, 40);
            game.Press(Middle);
            game.MoveTo(grip);
            game.MoveTo(grip + by);
            game.Release(grip + by);
        }
    }
}
