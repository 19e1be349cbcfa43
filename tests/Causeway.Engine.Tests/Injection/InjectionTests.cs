/*
 * Checks how fields marked Inject are filled from the bindings of the project and of a scene.
 * Bindings are made in the callbacks given to Stage, and the small node classes below show what
 * reached them.
 */
using Causeway.Engine.Injection;

namespace Causeway.Engine.Tests.Injection;

public sealed class InjectionTests
{
    [Fact]
    public void Two_bound_objects_have_each_other_when_they_are_created()
    {
        var (hen, egg) = (new Hen(), new Egg());

        _ = new Stage(project =>
        {
            // The hen is bound while the egg is not yet, so her field can be filled only after the
            // whole callback has run, and still before OnCreate.
            project.BindNode(hen, typeof(Hen));
            project.BindNode(egg, typeof(Egg));
        });

        Assert.Same(egg, hen.EggAtCreation);
        Assert.Same(hen, egg.Hen);
    }

    [Fact]
    public void A_copy_takes_the_bindings_of_its_instantiator_wherever_it_is_placed()
    {
        var layer = new Node();
        var stage = new Stage(
            project =>
            {
                // Project and scene bind different words to the same type, so the word a Reader
                // gets tells which bindings it was filled from.
                project.Bind("project", typeof(string));
                project.BindNode(layer);
            },
            _ => new TestScene(scene => scene.Bind("scene", typeof(string)))
        );
        stage.App.Scenes.LoadAsync("battle");
        stage.Step();

        var copy = stage.App.Scenes.Active!.Container!.Resolve<Instantiator>().Instantiate(() => new Reader(), layer);

        // The copy sits under a node of the project and yet reads the scene's word, and so does a
        // child added to it. A Reader added straight to the layer reads the project's.
        Assert.Equal("scene", copy.Word);
        Assert.Equal("scene", copy.Add(new Reader()).Word);
        Assert.Equal("project", layer.Add(new Reader()).Word);
    }

    [Fact]
    public void A_missing_binding_names_the_field_that_needs_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new Stage().Add(new Reader()));

        Assert.Contains("Reader._word needs a String", error.Message);
    }

    private sealed class Hen : Node
    {
        [Inject]
        private readonly Egg _egg = null!;

        public Egg? EggAtCreation { get; private set; }

        /// <summary>
        /// Keeps what the field held at this moment, so a field filled only later would show up as
        /// null.
        /// </summary>
        protected override void OnCreate() => EggAtCreation = _egg;
    }

    private sealed class Egg : Node
    {
        [Inject]
        public readonly Hen Hen = null!;
    }

    /// <summary>
    /// The injected field is private to the base class, and reflection on Reader alone does not
    /// list it, so injection has to walk up the base types. The error must still name Reader.
    /// </summary>
    private abstract class ReaderBase : Node
    {
        [Inject]
        private readonly string _word = null!;

        public string Word => _word;
    }

    private sealed class Reader : ReaderBase;
}
