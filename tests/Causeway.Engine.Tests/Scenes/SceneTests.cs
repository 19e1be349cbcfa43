/*
 * Checks that a scene load waits for the next frame, then swaps the scenes in a fixed order and
 * releases textures that are no longer needed. Both tests pass Stage a factory that builds the
 * next scene.
 */
namespace Causeway.Engine.Tests.Scenes;

public sealed class SceneTests
{
    [Fact]
    public void A_load_ends_the_old_scene_wakes_the_new_one_and_completes_before_its_first_frame()
    {
        var journal = new Journal();
        var stage = new Stage(scenes: path => new TestScene().With(new Probe(path, journal)));
        stage.Add(new Probe("old", journal));
        journal.Clear();

        stage.App.Scenes.LoadAsync("new", () => journal.Add("complete"));
        // LoadAsync only queues the load, so the old scene is untouched until the step.
        journal.Expect("");
        stage.Step();

        journal.Expect("old disable, old destroy, new create, new enable, complete, new first, new frame, new late");
    }

    [Fact]
    public void Only_the_textures_that_the_new_scene_has_no_use_for_are_released()
    {
        var stage = new Stage(scenes: _ => new TestScene().With(new SpriteRenderer { Sprite = "b" }));
        stage.Add(new Node().With(new SpriteRenderer { Sprite = "a" }, new SpriteRenderer { Sprite = "b" }));
        stage.App.Textures.Keep(stage.App.Sprites["panel"].Texture);
        var version = stage.App.Textures.Version;

        stage.App.Scenes.LoadAsync("next");
        stage.Step();

        // "b" stays because the new scene uses it and "panel" because of Keep; only "a" goes.
        Assert.Equal(["sprites/b.png", "sprites/panel.png"], stage.App.Textures.Held.Select(t => t.Name).Order());
        Assert.NotEqual(version, stage.App.Textures.Version);
    }
}
