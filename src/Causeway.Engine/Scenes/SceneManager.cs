using Causeway.Engine.Injection;

namespace Causeway.Engine.Scenes;

/// <summary>Loads scenes by path, and keeps the application-wide context that outlives them.</summary>
public sealed class SceneManager
{
    private readonly Application _app;
    private readonly Node _projectRoot;
    private readonly Queue<(string Path, Action? OnComplete)> _requests = new();
    private Func<string, Scene> _createScene = null!;
    private Installer? _projectInstaller;

    internal SceneManager(Application app)
    {
        _app = app;
        _projectRoot = app.Root.Add(new Node { Name = "ProjectContext" });
    }

    /// <summary>The loaded scene; null only before the first frame.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The application-wide context; null until a scene's context has run.</summary>
    public Container? Project { get; private set; }

    /// <summary>Says what the game is made of, and asks for its first scene.</summary>
    public void Start(Installer projectInstaller, Func<string, Scene> createScene, string firstPath)
    {
        _projectInstaller = projectInstaller;
        _createScene = createScene;
        LoadAsync(firstPath);
    }

    /// <summary>Replaces the active scene on a later frame. The completion runs before the new scene's first frames.</summary>
    public void LoadAsync(string path, Action? onComplete = null) => _requests.Enqueue((path, onComplete));

    internal Container EnsureProjectContext()
    {
        if (Project is null)
        {
            Project = new Container(_app.Services);
            Project.Install(_projectInstaller, _projectRoot);
        }
        return Project;
    }

    internal void LoadRequested()
    {
        if (!_requests.TryDequeue(out var request))
            return;

        _app.Log.Information("Loading scene {Path}", request.Path);
        DestroyActive();
        _app.Textures.BeginScene();

        Active = _createScene(request.Path);
        Active.Open(this, request.Path);
        _app.Root.Add(Active);
        request.OnComplete?.Invoke();
    }

    internal void DestroyActive() => Active?.DestroyNow();

    internal void DestroyProject() => _projectRoot.DestroyNow();
}
