using System.Runtime.CompilerServices;
using Causeway.Engine;
using Causeway.Engine.Audio;
using Causeway.Engine.Objects;
using Causeway.Engine.Storage;
using Causeway.Game;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Scenes;
using Causeway.Platform;

namespace Causeway.Headless;

/// <summary>The whole game without a window, on a manual clock. It is played through the same input as the window's.</summary>
public partial class HeadlessGame : IDisposable
{
    public const int FramesPerSecond = 60;

    private bool _isShutDown;

    /// <summary>Starts the game; no frame has run yet.</summary>
    public HeadlessGame(HeadlessSetup setup)
    {
        Setup = setup;
        Content = setup.Content ?? HeadlessSetup.ShippedGame;
        Platform = setup.Providers(DesktopPlatform.Create(setup.Data, setup.Cloud, setup.Machine, setup.Clock, Log));
        var options = new LaunchOptions(setup.Seed, setup.IsTestMode);
        App = CausewayGame.Start(
            Content,
            new SaveFile(setup.Data, Log),
            Platform,
            setup.Clock,
            Log,
            options,
            setup.SystemLanguage
        );
    }

    public HeadlessSetup Setup { get; }
    public GameContent Content { get; }
    public PlatformServices Platform { get; }
    public Application App { get; }
    public MemoryLog Log { get; } = new();

    /// <summary>The names of the clips that have been started, each once.</summary>
    public HashSet<string> Sounds { get; } = [];

    public string? ScenePath => App.Scenes.Active?.Path;

    /// <summary>A scene other than the boot scene is up, and no loading screen is over it.</summary>
    public bool IsSceneReady =>
        App.Scenes.Project is not null && ScenePath != ScenePaths.Boot && !Get<SceneSwitchManager>().IsSwitchProcess;

    /// <summary>What the active scene, or the application, binds to a type.</summary>
    public T Get<T>() => (App.Scenes.Active?.Container ?? App.Scenes.Project ?? App.Services).Resolve<T>();

    /// <summary>Every enabled object or component of a type, in the order of the tree.</summary>
    public List<T> All<T>(Node? within = null)
        where T : Behaviour => (within ?? App.Root).FindAll<T>().FindAll(found => found.IsEnabled && found.Exists());

    /// <summary>The one enabled object or component of a type.</summary>
    public T Find<T>(Node? within = null)
        where T : Behaviour =>
        All<T>(within) switch
        {
            [var only] => only,
            var found => throw new InvalidOperationException(
                $"Expected one {typeof(T).Name}, but {found.Count} are enabled."
            ),
        };

    public bool Has<T>(Node? within = null)
        where T : Behaviour => All<T>(within).Count > 0;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(1.0 / FramesPerSecond);
    }

    /// <summary>Runs frames of the game alone, without the clock, and gives the bytes that they allocated.</summary>
    public long AllocatedIn(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            App.Frame(1f / FramesPerSecond);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Steps through so many seconds of real time.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>Steps until something holds, and throws if it does not within the limit.</summary>
    public void RunUntil(
        Func<bool> condition,
        float limitSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > limitSeconds * FramesPerSecond)
                throw new TimeoutException($"Still not so after {limitSeconds} s in scene \"{ScenePath}\": {what}");
            Step();
        }
    }

    /// <summary>Steps until the boot, or the scene switch under way, is over.</summary>
    public void WaitForScene() => RunUntil(() => IsSceneReady);

    /// <summary>Goes straight to a level, whether or not it is open.</summary>
    public void LoadLevel(EnemyLevelDatabaseSettings level)
    {
        Get<SceneSwitchManager>().LoadTestLevel(level);
        WaitForScene();
    }

    /// <summary>
    /// Goes to the main menu, and loads it once more without the loading screen. That screen's tip is picked at random
    /// and its picture stays for a scene, which would blur a count of what the game holds.
    /// </summary>
    public void ReturnToMenu()
    {
        Get<SceneSwitchManager>().LoadMainMenu();
        WaitForScene();
        App.Scenes.LoadAsync(ScenePaths.MainMenu);
        Step(2);
    }

    /// <summary>Lets real time pass with no frames, as it does while the game is minimised.</summary>
    public void Skip(TimeSpan time) => Setup.Clock.Advance(time);

    /// <summary>Closes the game as its window's cross does.</summary>
    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (!_isShutDown)
            App.Shutdown();
        _isShutDown = true;
    }

    protected virtual void RunFrame(double seconds)
    {
        Setup.Clock.Advance(TimeSpan.FromSeconds(seconds));
        App.Frame((float)seconds);
        foreach (var command in App.Mixer.Commands)
        {
            if (command.Kind != SoundCommand.Kinds.Start)
                continue;

            // The window could not play it, and would stop with an error.
            if (Sounds.Add(command.Clip.Name!) && !Content.Folder.Exists(command.Clip.Path))
                App.Log.Error("The game played the sound {Clip}, which has no file", command.Clip.Name);
        }
    }
}
