using System.Collections;
using System.Diagnostics;
using Causeway.Desktop;
using Causeway.Desktop.Windowing;
using Causeway.Headless;
using Microsoft.Xna.Framework;
using Size = System.Drawing.Size;

namespace Causeway.Bench;

/// <summary>The game's own window, renderer and sound, 1280x720 unless told, with a script that takes a step after every frame.</summary>
internal sealed class ScriptedWindow : GameHost
{
    private readonly HeadlessGame _game;
    private readonly IEnumerator _script;
    private long _frameStart;

    public static readonly Size UsualSize = new(1280, 720);

    private ScriptedWindow(HeadlessGame game, Func<ScriptedWindow, IEnumerable> script, Size size)
        : base(game.App, game.Content.Folder, size)
    {
        _game = game;
        _script = script(this).GetEnumerator();
    }

    /// <summary>From the start of the last update until its picture was shown, with any wait for the next frame.</summary>
    public TimeSpan FrameTime { get; private set; }

    /// <summary>Returns when the script has ended.</summary>
    public static void Run(HeadlessGame game, Func<ScriptedWindow, IEnumerable> script, Size? size = null)
    {
        NativeHeap.GiveLargeBlocksBack();
        Display.Open();
        using var window = new ScriptedWindow(game, script, size ?? UsualSize);
        window.Run();
    }

    /// <summary>Lets frames follow each other as fast as they can.</summary>
    public void Unpace()
    {
        _game.App.TargetFrameRate = int.MaxValue;
        var graphics = (GraphicsDeviceManager)Services.GetService<IGraphicsDeviceManager>();
        graphics.SynchronizeWithVerticalRetrace = false;
        graphics.ApplyChanges();
    }

    protected override void Update(GameTime gameTime)
    {
        _frameStart = Stopwatch.GetTimestamp();
        base.Update(gameTime);
    }

    protected override void EndFrame()
    {
        base.EndFrame();
        FrameTime = Stopwatch.GetElapsedTime(_frameStart);
        if (!_script.MoveNext())
            _game.App.Quit();
    }
}
