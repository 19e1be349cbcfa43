using Causeway.Engine.Audio;
using Causeway.Engine.Injection;
using Causeway.Engine.Localisation;
using Causeway.Engine.Scenes;
using Causeway.Engine.Typography;
using Causeway.Engine.UI;
using Serilog;

namespace Causeway.Engine;

/// <summary>
/// The running engine. A host posts input, calls <see cref="Frame"/> with the time that has passed, and then shows
/// <see cref="DrawList"/> and plays <see cref="Mixer"/>'s commands. It knows no window, and no clock of its own.
/// </summary>
public sealed class Application
{
    private readonly FieldPainter _fieldPainter = new();

    public Application(
        IFolder content,
        Atlases atlases,
        SaveFile save,
        Localization localization,
        ILogger log,
        int seed
    )
    {
        (Save, Localization, Log) = (save, localization, log);
        Random = new RandomSources(seed);
        Input = new InputState(Screen);
        Sprites = new SpriteLibrary(atlases, Textures, log);
        DrawList = new DrawList(Textures);
        Mixer = new Mixer(content, log);
        Typesetter = new Typesetter(content);
        Routines = new RoutineRunner(Time);
        Canvases = new CanvasStack(this);
        Events = new EventSystem(this);
        Root = Node.CreateRoot(this);
        Scenes = new SceneManager(this);

        Services.Bind(this, typeof(Application));
        Services.Bind(localization, typeof(Localization));
    }

    /// <summary>Raised first in every frame: the moment for outside services to deliver their answers.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised by <see cref="AskToQuit"/> in place of quitting, for the game to ask the player first.</summary>
    public event Action? QuitWouldLoseChanges;

    /// <summary>The outermost context, for what the host provides before any scene is loaded.</summary>
    public Container Services { get; } = new(null);

    public Node Root { get; }
    public SceneManager Scenes { get; }
    public Time Time { get; } = new();
    public RandomSources Random { get; }
    public TweenRunner Tweens { get; } = new();
    public InputState Input { get; }
    public EventSystem Events { get; }
    public Screen Screen { get; } = new();
    public SpriteLibrary Sprites { get; }
    public TextureSet Textures { get; } = new();
    public DrawList DrawList { get; }
    public Mixer Mixer { get; }
    public SaveFile Save { get; }
    public Localization Localization { get; }
    public ILogger Log { get; }

    /// <summary>The camera that was enabled last, while it is enabled.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Frames a second that the host should hold.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The host should keep the screen saver away.</summary>
    public bool KeepsScreenAwake { get; set; }

    /// <summary>Leaves out the picture, and the layout until the pointer needs it: for playing far faster than real time.</summary>
    public bool SkipsDrawing { get; set; }

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The game has asked to end; the host answers with <see cref="Shutdown"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    internal Scheduler Scheduler { get; } = new();
    internal RoutineRunner Routines { get; }
    internal CanvasStack Canvases { get; }
    internal Typesetter Typesetter { get; }
    internal GlyphAtlas Glyphs { get; } = new();

    public void Quit() => IsQuitRequested = true;

    /// <summary>
    /// The player or the system would like the game to end. It ends, unless that would lose changes that cannot be
    /// saved: then <see cref="QuitWouldLoseChanges"/> is raised, and the game quits only if the player says so.
    /// </summary>
    public void AskToQuit()
    {
        // Room may have been made since the last try.
        Save.Flush();
        if (Save.Failure is not null && QuitWouldLoseChanges is { } ask)
            ask();
        else
            Quit();
    }

    /// <param name="elapsed">Real seconds since the last frame.</param>
    public void Frame(float elapsed)
    {
        Time.Advance(elapsed);
        Mixer.BeginFrame();
        Input.BeginFrame();
        FrameStarted?.Invoke();
        Events.Dispatch();
        Scenes.LoadRequested();

        Scheduler.RunFirstFrames();
        Scheduler.RunFrames();
        Routines.RunTimed();
        Tweens.Advance(Time);
        Scheduler.RunLateFrames();
        Scheduler.RunDestruction();

        if (!SkipsDrawing)
            Draw();
        Routines.RunEndOfFrame();
        Textures.Sweep();
        Mixer.EndFrame(elapsed);
        Save.Flush(elapsed);
    }

    /// <summary>Tells the engine the window's size in pixels.</summary>
    public void Resize(int width, int height)
    {
        var scale = Screen.Scale;
        Screen.Resize(width, height);
        if (Screen.Scale != scale)
            Glyphs.Clear();
    }

    /// <summary>The window was minimised or restored. The host runs no frames in between.</summary>
    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        Broadcast(behaviour => behaviour.OnApplicationPause(isPaused));
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        Broadcast(behaviour => behaviour.OnApplicationFocus(hasFocus));
    }

    /// <summary>Ends the game. A paused one resumes first, so that what pausing held back is not charged twice.</summary>
    public void Shutdown()
    {
        SetPaused(false);
        Scenes.DestroyActive();
        Broadcast(behaviour => behaviour.OnApplicationQuit());
        Scenes.DestroyProject();
        Save.Flush();
    }

    private void Draw()
    {
        Canvases.Layout();
        DrawList.Clear();
        if (Camera is { IsRendering: true } camera && Scenes.Active is { } scene)
            _fieldPainter.Paint(scene, camera, Screen, DrawList);
        Canvases.Paint();
    }

    private void Broadcast(Action<Behaviour> call)
    {
        foreach (var behaviour in Root.FindAll<Behaviour>())
        {
            if (behaviour.IsEnabled)
                call(behaviour);
        }
        Save.Flush();
    }
}
