using Causeway.Engine.Input;
using Causeway.Engine.Objects;
using Causeway.Engine.UI;
using Causeway.Game.Core.Popups;

namespace Causeway.Headless;

public partial class HeadlessGame
{
    private const float PatienceSeconds = 8;

    /// <summary>The texts that can be read now, in the order of the tree.</summary>
    public List<string> Texts(Node? within = null)
    {
        var texts = All<Text>(within);
        texts.FirstOrDefault()?.ForceLayout();
        return [.. texts.Where(IsSeen).Select(text => text.Value)];
    }

    /// <summary>Where a player would aim at an element, or at a thing of the battlefield, in layout pixels.</summary>
    public Vector2 PointOf(Node target)
    {
        if (target is not Element element)
            return App.Camera!.PlaneToLayout(target.WorldPosition);

        element.ForceLayout();
        return element.ScreenBounds.Intersect(element.Clip).Center;
    }

    /// <summary>A click aimed at the object would reach it, and not something over it.</summary>
    public bool CanReach(Node target)
    {
        if (!target.IsActiveInTree || target.IsGone)
            return false;

        var hit = App.Events.HitTest(PointOf(target));
        while (hit is not null && hit != target)
            hit = hit.Parent;
        return hit is not null;
    }

    /// <summary>Clicks an object once it can be reached, as a player waits for a popup to open; throws if it cannot.</summary>
    public void Tap(Node target) => TapFirst(() => [target], $"{target}");

    /// <summary>Clicks the control of that name that can be reached. A captioned control is named after its term.</summary>
    public void Tap(string name, Node? within = null) =>
        TapFirst(() => [.. All<Element>(within).Where(element => element.Name == name)], name);

    /// <summary>Clicks a point of the layout, whatever is there.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Press(Vector2 point) => Send(InputEvent.Down(App.Screen.LayoutToWindow(point)));

    public void MoveTo(Vector2 point) => Send(InputEvent.Move(App.Screen.LayoutToWindow(point)));

    public void Release(Vector2 point) => Send(InputEvent.Up(App.Screen.LayoutToWindow(point)));

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / (float)frames));
        Release(to);
    }

    /// <param name="notches">Above 0 is away from the player.</param>
    public void Wheel(Vector2 at, float notches)
    {
        MoveTo(at);
        Send(InputEvent.Wheel(notches));
    }

    /// <summary>Presses Escape.</summary>
    public void Back() => Send(InputEvent.Press(Key.Back));

    /// <summary>Types into the field that was clicked, then presses Enter.</summary>
    public void Type(string characters)
    {
        foreach (var character in characters)
            Send(InputEvent.Type(character));
        Send(InputEvent.Press(Key.Enter));
    }

    private static bool IsSeen(Text text) =>
        text is { Opacity: > 0, Alpha: > 0, ScreenBounds.Width: > 0 }
        && text.Clip.Overlaps(text.ScreenBounds)
        && text.Value != "";

    private void TapFirst(Func<List<Node>> candidates, string name)
    {
        for (var frames = 0; frames < PatienceSeconds * FramesPerSecond; frames++, Step())
        {
            // A popup that is still growing would carry the control away from under the press.
            if (candidates().Find(CanReach) is { } target && target.FindAbove<Popup>() is not { IsOpening: true })
            {
                Tap(PointOf(target));
                return;
            }
        }

        var obstacles = candidates()
            .Select(target => $"{PointOf(target)} is on {PathOf(App.Events.HitTest(PointOf(target)))}");
        throw new TimeoutException(
            $"No click reaches \"{name}\" in scene \"{ScenePath}\". {string.Join("; ", obstacles)}"
        );

        static string PathOf(Node? node) => node is null ? "" : $"{PathOf(node.Parent)}/{node}";
    }

    private void Send(InputEvent input)
    {
        App.Input.Post(input);
        Step();
    }
}
