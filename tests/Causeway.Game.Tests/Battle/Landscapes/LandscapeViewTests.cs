/*
 * Draws landscapes and level maps in a bare Application, without the game around them, and
 * compares what ends up in the draw list. Show builds the application, puts the given parts on an
 * empty stage and draws one frame; ShowField does so for a full field under a camera. Picture
 * copies the quads of the latest frame, so a test has to take it before it draws the next one. The
 * log belongs to one test case, while the atlases are loaded once and shared.
 */
using Causeway.Engine;
using Causeway.Engine.Graphics;
using Causeway.Engine.Injection;
using Causeway.Engine.Localisation;
using Causeway.Engine.Maths;
using Causeway.Engine.Objects;
using Causeway.Engine.Scenes;
using Causeway.Engine.Storage;
using Causeway.Engine.UI;
using Causeway.Engine.World;
using Causeway.Game.Battle.Landscapes;
using Causeway.Headless;
using static Causeway.Game.Tests.Battle.Landscapes.LandscapeLayoutTests;

namespace Causeway.Game.Tests.Battle.Landscapes;

public class LandscapeViewTests
{
    private static readonly Atlases Atlases = new(ShippedContent.Folder);

    private readonly MemoryLog _log = new();

    public static TheoryData<Landscape> Landscapes => [.. Enum.GetValues<Landscape>()];

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void Every_landscape_has_its_sprites_and_its_map_needs_only_the_miniatures(Landscape landscape)
    {
        // The map's plan ends in a bank at the shared exit while the field's does not, so both
        // kinds of road end are drawn before the log is checked.
        var plan = Crossroads(landscape) with { Banks = [new(20, -8)] };

        ShowField(Crossroads(landscape));
        var card = Show(0, new Canvas().With(new LevelMap { Plan = plan, Size = new(400, 200) }));

        Assert.Empty(_log.Problems);
        // One batch means one texture, so the whole map comes from the miniatures alone.
        Assert.EndsWith("miniatures.png", Assert.Single(card.DrawList.Batches.ToArray()).Texture.Name);
    }

    [Fact]
    public void A_plan_gives_the_same_picture_in_every_run_and_another_seed_gives_another()
    {
        // Two seeds are at play: runSeed belongs to the application and must not change the
        // picture, while the seed in the plan must.
        var picture = Picture(ShowField(Crossroads(), runSeed: 1));

        Assert.Equal(picture, Picture(ShowField(Crossroads(), runSeed: 2)));
        Assert.NotEqual(picture, Picture(ShowField(Crossroads(seed: 2), runSeed: 1)));
    }

    [Fact]
    public void Trees_differ_and_sway_only_while_time_runs()
    {
        var app = ShowField(Crossroads());
        var trees = app.Root.FindAll<Tree>();
        // Speeds and colours may repeat by chance, so more than half of them being distinct is
        // enough.
        Assert.True(trees.DistinctBy(tree => tree.Speed).Count() > trees.Count / 2);
        Assert.True(trees.DistinctBy(tree => tree.Color).Count() > trees.Count / 2);

        var before = Picture(app);
        app.Frame(0.3f);
        var later = Picture(app);
        // The same 0.3 seconds that changed the picture before must leave it untouched at a time
        // scale of 0.
        app.Time.TimeScale = 0;
        app.Frame(0.3f);

        Assert.NotEqual(before, later);
        Assert.Equal(later, Picture(app));
    }

    [Theory]
    [InlineData(600, 120)]
    [InlineData(200, 400)]
    public void A_map_covers_a_rectangle_of_any_shape_and_stays_inside_it(int width, int height)
    {
        var map = new LevelMap { Plan = Crossroads(), Size = new(width, height) };

        var app = Show(0, new Canvas().With(map));

        var area = map.ScreenBounds;
        // A and C are taken as opposite corners of a quad, which gives the rectangle it covers.
        var quads = Picture(app).Select(quad => Rect.Between(quad.A.Position, quad.C.Position)).ToList();
        // The clip keeps the drawing inside the map, and the corners below prove that it is
        // filled; they sit one unit inside so that rounding at the border does not matter.
        Assert.Equal(area, app.DrawList.Batches[0].Clip);
        Vector2[] corners = [area.Min + Vector2.One, area.Max - Vector2.One];
        Assert.All(corners, corner => Assert.Contains(quads, quad => quad.Contains(corner)));
    }

    private static Quad[] Picture(Application app) => app.DrawList.Quads.ToArray();

    private Application ShowField(LandscapePlan plan, int runSeed = 0) =>
        Show(runSeed, new Camera { OrthographicSize = 15 }, new LandscapeView(plan));

    /// <summary>
    /// Each call gets an empty save in memory, so nothing carries over between two pictures of one
    /// test. The closing Frame(0) fills the draw list without letting time pass, which keeps first
    /// frames comparable.
    /// </summary>
    private Application Show(int runSeed, params Behaviour[] parts)
    {
        var (content, save) = (ShippedContent.Folder, new SaveFile(new MemoryFolder(), _log));
        var app = new Application(content, Atlases, save, new Localization(content, save, "en", _log), _log, runSeed);
        app.Resize(1920, 1080);
        app.Scenes.Start(new NoBindings(), _ => new Stage().With(parts), "stage");
        app.Frame(0);
        return app;
    }

    private sealed class Stage : Scene;

    /// <summary>
    /// Starting a scene takes an installer, but the parts here are handed their plan directly, so
    /// there is nothing to bind.
    /// </summary>
    private sealed class NoBindings : Installer
    {
        protected override void InstallBindings() { }
    }
}
