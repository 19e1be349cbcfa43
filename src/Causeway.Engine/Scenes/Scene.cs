using Causeway.Engine.Injection;

namespace Causeway.Engine.Scenes;

/// <summary>The root of everything that one scene load brings and the next one destroys.</summary>
public abstract class Scene : Node
{
    private SceneManager _manager = null!;

    public string Path { get; private set; } = "";

    /// <summary>The scene's context; null until it has run.</summary>
    public Container? Container { get; private set; }

    /// <summary>What the scene binds for its own objects.</summary>
    protected virtual Installer? Installer => null;

    /// <summary>False for a scene whose objects start without injection, and which calls <see cref="RunContext"/> later.</summary>
    protected virtual bool RunsContextOnLoad => true;

    /// <summary>Injects the scene's objects, first building the application-wide context if this is the first run.</summary>
    public void RunContext()
    {
        if (Container is not null)
            return;

        Container = new Container(_manager.EnsureProjectContext());
        Container.Install(Installer, this);
    }

    internal void Open(SceneManager manager, string path)
    {
        _manager = manager;
        Path = path;
        if (RunsContextOnLoad)
            RunContext();
    }
}
