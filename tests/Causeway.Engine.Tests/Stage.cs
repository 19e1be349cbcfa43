/*
 * Runs a real Application without a window or disk, so that tests can add nodes, send input and
 * advance time by exact frames. The constructor starts an empty scene and steps once before it
 * adds the canvas, because Add needs an active scene. Input helpers take layout coordinates,
 * convert them to window coordinates and run a frame, so their effect can be checked on return.
 * The content is built once and shared by the stages, while saved data and the log belong to each
 * stage.
 */
using System.Buffers.Binary;
using Causeway.Engine.Injection;
using Causeway.Engine.Localisation;
using Causeway.Engine.Scenes;
using Causeway.Engine.Storage;
using Causeway.Headless;

namespace Causeway.Engine.Tests;

/// <summary>A running engine with an empty scene and a canvas, in a 1920x1080 window, over a few made-up files.</summary>
internal sealed class Stage
{
    /// <summary>A power of two, so that sums of frames are exact.</summary>
    public const float FrameTime = 1 / 64f;

    /// <summary>
    /// Shared by the stages of all tests, so a test that wrote to it would change what the others
    /// read.
    /// </summary>
    private static readonly MemoryFolder Content = MakeContent();

    public Stage(Action<Container>? project = null, Func<string, Scene>? scenes = null)
    {
        // Data and Log can be used here because property initialisers run before the constructor's
        // body.
        var save = new SaveFile(Data, Log);
        App = new Application(Content, new Atlases(Content), save, new Localization(Content, save, "en", Log), Log, 1);
        App.Resize(1920, 1080);
        // The empty path stands for the first scene. A test that loads another path has to pass
        // scenes.
        App.Scenes.Start(new Bindings(project), path => path == "" ? new TestScene() : scenes!(path), "");
        Step();
        Canvas = Add(new Canvas());
    }

    public Application App { get; }
    public Canvas Canvas { get; }
    public MemoryFolder Data { get; } = new();
    public MemoryLog Log { get; } = new();

    public T Add<T>(T node)
        where T : Node => App.Scenes.Active!.Add(node);

    /// <summary>Puts an element on the canvas and runs a frame to lay it out.</summary>
    public T Show<T>(T element)
        where T : Element
    {
        Canvas.Add(element);
        Step();
        return element;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            App.Frame(FrameTime);
    }

    /// <summary>
    /// The cast drops a part of a frame: 0.25 seconds are 16 frames, and anything under 1/64 is
    /// none.
    /// </summary>
    public void Run(float seconds) => Step((int)(seconds / FrameTime));

    public void Post(InputEvent input)
    {
        App.Input.Post(input);
        Step();
    }

    public void Press(Vector2 point) => Post(InputEvent.Down(App.Screen.LayoutToWindow(point)));

    public void MoveTo(Vector2 point) => Post(InputEvent.Move(App.Screen.LayoutToWindow(point)));

    public void Release(Vector2 point) => Post(InputEvent.Up(App.Screen.LayoutToWindow(point)));

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>
    /// Needs an element that has been laid out, as Show does, since the bounds give the point to
    /// tap.
    /// </summary>
    public void Tap(Element element) => Tap(element.ScreenBounds.Center);

    private static MemoryFolder MakeContent()
    {
        var content = new MemoryFolder();
        foreach (var font in ShippedContent.Folder.List("fonts"))
            content.Write(font, ShippedContent.Folder.Read(font));
        content.WriteText("text/en.json", """{ "language.name": "English", "gold": "{0} gold" }""");
        content.WriteText("text/ru.json", """{ "language.name": "Русский", "gold": "Золото: {0}" }""");
        content.WriteText("text/ar.json", """{ "language.name": "العربية" }""");

        AddAtlas("a", """ "a": { "rect": [0, 0, 40, 20] } """);
        AddAtlas("b", """ "b": { "rect": [0, 0, 40, 20] } """);
        AddAtlas(
            "panel",
            """
            "panel": { "rect": [0, 0, 30, 30], "border": [10, 10, 10, 10] },
            "ring": { "rect": [0, 0, 30, 30], "border": [10, 10, 10, 10], "lines": [2, 3, 4, 5] }
            """
        );
        AddAtlas(
            "sun",
            """ "sun": { "rect": [20, 10, 40, 40], "round": true }, "moon": { "rect": [20, 10, 40, 40] } """
        );
        AddAtlas("walk", """ "walk/0": { "rect": [0, 0, 1, 1] }, "walk/1": { "rect": [50, 0, 1, 1] } """);
        AddSound("beep", seconds: 1);
        AddSound("tune", seconds: 60);
        for (var number = 0; number < 50; number++)
            AddSound($"noise{number}", seconds: 1);
        return content;

        // The engine reads only the two ends of pictures and sounds, so these files have nothing else.
        void AddAtlas(string name, string sprites)
        {
            // A PNG keeps its width at byte 16 and its height at byte 20, both big-endian. The 1 +
            // 3 + 12 bytes in front put the two 100s there, so the sprite rectangles below must
            // fit into 100x100.
            content.Write(
                $"sprites/{name}.png",
                [0, .. "PNG"u8, .. new byte[12], 0, 0, 0, 100, 0, 0, 0, 100, .. "IEND\0\0\0\0"u8]
            );
            // With one pixel per unit a sprite's size in units equals its rectangle.
            content.WriteText($"sprites/{name}.json", $$"""{ "pixelsPerUnit": 1, "sprites": { {{sprites}} } }""");
        }

        void AddSound(string name, int seconds)
        {
            // The sample rate of 100 follows the Vorbis mark and five more bytes, and the last Ogg
            // page header ends in the sample position. Length is position over rate: for 60
            // seconds, 6000 / 100.
            byte[] file = [.. "\u0001vorbis"u8, .. new byte[5], 100, 0, 0, 0, .. "OggS\0\0"u8, .. new byte[8]];
            BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(^8), seconds * 100);
            content.Write($"audio/{name}.ogg", file);
        }
    }
}
