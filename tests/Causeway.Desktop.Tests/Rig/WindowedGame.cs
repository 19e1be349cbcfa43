using Causeway.Engine.Objects;
using Causeway.Engine.Storage;
using Causeway.Engine.UI;
using Causeway.Game.Meta.Settings;
using Causeway.Headless;
using Causeway.Headless.Rig;
using SkiaSharp;

namespace Causeway.Desktop.Tests.Rig;

/// <summary>
/// The real program in a real window, and beside it a twin without a window that is played the same way. The twin says
/// where the controls are and what the window should show, so the tests hold however the screens are restyled.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    /// <summary>How far apart, in steps of 0 to 255, two colours may be and count as the same.</summary>
    private const float Tolerance = 15;

    /// <summary>The share of the picture that may differ: sparks and clocks are never quite the same in the two.</summary>
    private const float MostDifference = 0.04f;

    private static readonly float[] SecondsBetweenLooks = [3, 4.3f, 7.6f];

    private readonly VirtualDesktop _desktop;
    private readonly Installation _installation;
    private SKSizeI _size;

    /// <param name="twin">The twin's computer, which must hold what the installation's folders hold.</param>
    /// <param name="options">Given to the program beside its size and seed.</param>
    public WindowedGame(
        VirtualDesktop desktop,
        Installation installation,
        string save,
        SKSizeI size,
        HeadlessSetup? twin = null,
        params string[] options
    )
    {
        (_desktop, _installation) = (desktop, installation);
        var setup = twin ?? new HeadlessSetup();
        setup.Data.WriteText(SaveFile.FileName, save);
        Twin = new HeadlessGame(setup);

        installation.Data.WriteText(SaveFile.FileName, save);
        Process = installation.Start(
            desktop,
            ["--size", $"{size.Width}x{size.Height}", "--seed", $"{setup.Seed}", .. options]
        );
        try
        {
            ExpectSize(size);
            Until(() => (Window = desktop.Do("search --onlyvisible --name ^Causeway$")) != "", "the window opens");

            // Keys such as alt+F4 go to the window that the window manager holds to have the focus.
            Until(() => desktop.Do("getactivewindow") == Window, "the window has the focus");
            Twin.WaitForScene();
            ExpectTwinsPicture();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ChildProcess Process { get; }

    public HeadlessGame Twin { get; }

    public string Window { get; private set; } = "";

    public void Until(Func<bool> condition, string what) => Until(condition, () => what);

    /// <summary>Presses Escape past whatever greets the player, until the game asks whether to quit.</summary>
    public void EscapeToExitQuestion() => EscapeTo<ExitGamePopup>();

    /// <summary>Presses Escape past whatever greets the player, until the popup opens, checking each picture.</summary>
    public void EscapeTo<TPopup>()
        where TPopup : Behaviour
    {
        for (var presses = 0; !Twin.Has<TPopup>(); presses++)
        {
            Assert.True(presses < 5, $"Escape does not lead to the {typeof(TPopup).Name}.");
            Twin.Back();
            _desktop.Do("key Escape");
            ExpectTwinsPicture();
        }
    }

    /// <summary>Clicks with no time between the press and the release.</summary>
    public void Click(Node control)
    {
        var pixel = Vector2.Truncate(Twin.App.Screen.LayoutToWindow(Twin.PointOf(control)));
        Twin.Tap(control);
        _desktop.Do($"mousemove --window {Window} {pixel.X} {pixel.Y} mousedown 1 mouseup 1");
    }

    /// <summary>Clicks a point of the layout, in both games, and lets both run for a while.</summary>
    public void ClickAt(Vector2 point, float seconds)
    {
        var pixel = Vector2.Truncate(Twin.App.Screen.LayoutToWindow(point));
        Twin.Tap(point);
        _desktop.Do($"mousemove --window {Window} {pixel.X} {pixel.Y} mousedown 1 mouseup 1");
        Twin.Run(seconds);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    public void Click(string name) =>
        Click(Twin.All<Element>().First(found => found.Name == name && Twin.CanReach(found)));

    /// <summary>Waits until the game has noticed that its window has this size.</summary>
    public void ExpectSize(SKSizeI size)
    {
        var line = $"The window is {size.Width}x{size.Height}";
        Until(
            () => _installation.Log.Split('\n').LastOrDefault(l => l.Contains("The window is"))?.EndsWith(line) == true,
            line
        );
        _size = size;
        Twin.App.Resize(size.Width, size.Height);
    }

    /// <summary>Waits until the window has shown for a while what the twin shows, leaving out what moves by itself.</summary>
    public void ExpectTwinsPicture()
    {
        // Finding the corner leaves the real pointer there.
        Twin.MoveTo(Twin.App.Screen.WindowToLayout(Vector2.Zero));
        var moments = SecondsBetweenLooks.Select(LookAtTwinAfter).ToList();
        var expected = moments[0];
        var still = Enumerable
            .Range(0, expected.Length)
            .Where(cell => moments.All(moment => Vector3.Distance(moment[cell], expected[cell]) < Tolerance / 3))
            .ToList();
        Assert.True(still.Count > expected.Length / 5, "Too little of the picture stands still to be checked.");

        var (difference, matches) = (1f, 0);
        Until(
            () => (matches = Matches() ? matches + 1 : 0) == 4,
            () => $"the picture is right; {difference:P1} differs"
        );

        bool Matches()
        {
            var area = SKRectI.Create(FindCorner(), _size);
            using var screen = _desktop.Photograph();
            if (!screen.Info.Rect.Contains(area))
                return false;

            var shown = Pictures.Cells(screen, area);
            difference =
                still.Count(cell => Vector3.Distance(shown[cell], expected[cell]) > Tolerance) / (float)still.Count;
            return difference < MostDifference;
        }
    }

    /// <summary>
    /// Expects what stands still in the window to look the same before and after the window has been drawn whole again,
    /// by minimising and restoring it, so that no part mended since the last whole picture was mended wrongly.
    /// </summary>
    public void ExpectSameWhenDrawnWhole()
    {
        var before = LookAtWindow();
        var restored = _installation.Log.Split("Restored").Length;
        _desktop.Do($"windowminimize {Window}");
        Until(() => _installation.Log.Split("Minimised").Length > restored, "the window is minimised");
        _desktop.Do($"windowactivate {Window}");
        Until(() => _installation.Log.Split("Restored").Length > restored, "the window is restored");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var after = LookAtWindow();

        var still = Enumerable
            .Range(0, before[0].Length)
            .Where(cell => IsStill(before, cell) && IsStill(after, cell))
            .ToList();
        var differing = still.Count(cell => Vector3.Distance(before[0][cell], after[0][cell]) > Tolerance);
        Assert.True(still.Count > before[0].Length / 5, "Too little of the picture stands still to be checked.");
        // A glow that fades slowly may look still in each set of photographs and yet differ between the two.
        Assert.True(
            differing <= still.Count * MostDifference / 20,
            $"{differing} of {still.Count} still cells change when the picture is drawn whole."
        );

        static bool IsStill(Vector3[][] looks, int cell) =>
            looks.All(look => Vector3.Distance(look[cell], looks[0][cell]) < Tolerance / 3);
    }

    /// <summary>Photographs of the window over a couple of seconds.</summary>
    private Vector3[][] LookAtWindow()
    {
        var looks = new Vector3[4][];
        var area = SKRectI.Create(FindCorner(), _size);
        for (var look = 0; look < looks.Length; look++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(0.6));
            using var screen = _desktop.Photograph();
            looks[look] = Pictures.Cells(screen, area);
        }
        return looks;
    }

    public void Dispose()
    {
        Process.Dispose();
        Twin.Dispose();
    }

    private void Until(Func<bool> condition, Func<string> what)
    {
        Patience.Until(() => Process.HasExited || condition(), Complaint);
        if (Process.HasExited)
            Assert.Fail(Complaint());

        string Complaint() => $"Waited in vain until {what()}.\n{Process}\n{_installation.Log}";
    }

    private Vector3[] LookAtTwinAfter(float seconds)
    {
        Twin.Run(seconds);
        using var picture = Pictures.Draw(Twin.App, _size);
        return Pictures.Cells(picture, picture.Info.Rect);
    }

    // The geometry that xdotool reports counts the window's frame twice; the pointer cannot be wrong.
    private SKPointI FindCorner()
    {
        var place = _desktop.Do($"mousemove --window {Window} 0 0 getmouselocation").Split(' ', ':');
        return place is [_, var x, _, var y, ..] ? new SKPointI(int.Parse(x), int.Parse(y)) : default;
    }
}
