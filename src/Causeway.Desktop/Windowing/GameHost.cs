using System.Drawing;
using System.Runtime.InteropServices;
using Causeway.Desktop.Rendering;
using Causeway.Desktop.Sound;
using Causeway.Engine;
using Causeway.Engine.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Causeway.Desktop.Windowing;

/// <summary>Runs the engine in a window: input and time go in, the picture and the sound come out.</summary>
internal class GameHost : Microsoft.Xna.Framework.Game
{
    public const string Title = "Causeway";

    private const int LongestNapMilliseconds = 250;

    private readonly Application _app;
    private readonly IFolder _content;
    private readonly SdlEventQueue _events = new();
    private readonly FramePacer _pacer = new();
    private NativeWindow _window = null!;
    private WindowInput _input = null!;
    private DrawListRenderer? _renderer;
    private SoundDevice? _sound;
    private Size _size;
    private int _quitSignals;
    private volatile bool _isQuitAsked;

    protected GameHost(Application app, IFolder content, Size size)
    {
        (_app, _content) = (app, content);
        var manager = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.None,

            // Waiting for a slower screen would slow the game. One of 59.94 Hz may call itself 59.
            SynchronizeWithVerticalRetrace = Display.RefreshRate is 0 or >= 59,
        };

        // Otherwise MonoGame wipes the whole back buffer each time drawing returns to it from a picture, which costs a
        // frame that mends a glow more than the glow. A frame shown whole clears it first anyway, and one shown in
        // parts puts only those parts in the window.
        manager.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        (IsFixedTimeStep, InactiveSleepTime, IsMouseVisible) = (false, TimeSpan.Zero, true);
        (Window.Title, Window.AllowUserResizing) = (Title, true);
    }

    public TextureStore Textures { get; private set; } = null!;

    /// <summary>What the textures and the renderer put on software GL's fast path, if the driver has one.</summary>
    internal FastPath? FastPath { get; private set; }

    /// <summary>Returns when the window has closed, at the wish of the player, the game or the system.</summary>
    /// <exception cref="StartException">The graphics driver is not up to it.</exception>
    public static void Run(Application app, IFolder content, Size size)
    {
        using var host = new GameHost(app, content, size);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, host.QuitInGoodOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, host.QuitInGoodOrder);
        try
        {
            host.Run();
        }
        catch (Exception error) when (host.GraphicsDevice is null)
        {
            throw new StartException($"The window needs OpenGL, which did not start: {error.Message}");
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        _window = new NativeWindow(Window.Handle);
        WindowLoss.Watch(Window.Handle, _app.Log);
        _window.LimitSize(Options.SmallestWindow);
        _window.SetIcon(_content.Read("icon.png"));
        _input = new WindowInput(_app, _window);
        FastPath = FastPath.Open();
        Textures = new TextureStore(GraphicsDevice, _content, _app.Textures, FastPath);
        _renderer = new DrawListRenderer(GraphicsDevice, Textures, FastPath);
        _sound = SoundDevice.Open(_content, _app.Log);
    }

    protected override void Update(GameTime gameTime)
    {
        var wasPaused = _app.IsPaused;
        while (_events.TryTake(out var raised))
        {
            _input.Take(raised);
            if (raised.Kind == SdlEvent.Kinds.Window)
                _renderer!.Forget();
        }
        if (_app.IsPaused != wasPaused)
            OnPauseChanged();
        if (_isQuitAsked)
        {
            _isQuitAsked = false;
            AskToQuit();
        }

        if (_app.IsQuitRequested || WindowLoss.Cause is not null)
            Exit();
        else if (_app.IsPaused)
            Nap();
        else
            RunFrame();
    }

    protected override void Draw(GameTime gameTime) => _renderer!.Draw(_app.DrawList, _size, _app.Screen.Viewport);

    protected override void EndDraw()
    {
        // A picture that changed in small parts is already in the window, and a swap would show a back buffer that
        // holds only those parts.
        if (!_renderer!.IsShown)
            base.EndDraw();
        EndFrame();
    }

    /// <summary>Called once a frame, whether it was drawn or the screen already showed it.</summary>
    protected virtual void EndFrame()
    {
        // Sleeping here, and not before the update, lets the next frame start from fresh input.
        _pacer.Wait(_app.TargetFrameRate);
    }

    /// <summary>
    /// The close button and the desktop ask here. The game's own quit goes ahead, and so does the end of a window that
    /// is gone, where nobody could answer.
    /// </summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_app.IsQuitRequested && WindowLoss.Cause is null)
        {
            args.Cancel = true;
            AskToQuit();
        }
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _sound?.Dispose();
            _renderer?.Dispose();
            _events.Dispose();
        }

        // Without a display, taking the window down would end in Xlib's exit. The process ends soon in any case.
        if (WindowLoss.IsDisplayLost)
            return;
        WindowLoss.LetGo();
        base.Dispose(disposing);
    }

    private void RunFrame()
    {
        if (_window.SizeInPixels is var size && size != _size)
        {
            _size = size;
            _app.Resize(size.Width, size.Height);
            _app.Log.Information("The window is {Width}x{Height}", size.Width, size.Height);
        }

        _app.Frame(_pacer.TakeElapsed());
        _sound?.Play(_app.Mixer.Commands);
        _window.KeepsScreenAwake = _app.KeepsScreenAwake;

        // The game goes on at its frame rate; only the picture, which is already on the screen, is not drawn again.
        if (_renderer!.Shows(_app.DrawList, _size, _app.Screen.Viewport))
        {
            SuppressDraw();
            EndFrame();
        }
    }

    private void OnPauseChanged()
    {
        _app.Log.Information(_app.IsPaused ? "Minimised" : "Restored");
        _sound?.SetPaused(_app.IsPaused);
        _window.KeepsScreenAwake = false;

        // Time spent minimised belongs to no frame.
        _pacer.TakeElapsed();
    }

    private void AskToQuit()
    {
        _app.Log.Information("Asked to close");
        _app.AskToQuit();

        // A question in a minimised window would never be seen.
        if (!_app.IsQuitRequested && _app.IsPaused)
            _window.Restore();
    }

    // Signals come on a thread of their own. The first asks as the close button does; a second quits without waiting
    // for the player's answer, and one that comes once the game has begun to quit is left to end a game that no
    // longer answers.
    private void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !_app.IsQuitRequested;
        if (Interlocked.Increment(ref _quitSignals) == 1)
            _isQuitAsked = true;
        else
            _app.Quit();
    }

    private void Nap()
    {
        SuppressDraw();
        Sdl.WaitEventTimeout(0, LongestNapMilliseconds);
    }
}
