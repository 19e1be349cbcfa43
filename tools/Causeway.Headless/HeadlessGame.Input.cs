using Causeway.Engine.Input;
using Causeway.Engine.Objects;
using Causeway.Engine.UI;

namespace Causeway.Headless;

public partial class HeadlessGame
{
    private const float PatienceSeconds = 3;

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
    public void Tap(Node target)
    {
        RunUntil(() => CanReach(target), PatienceSeconds, $"a click can reach \"{target}\"");
        Tap(PointOf(target));
    }

    /// <summary>Clicks the control of that name that can be reached. A captioned control is named after its term.</summary>
    public void Tap(string name, Node? within = null)
    {
        Node? target = null;
        RunUntil(
            () =>
                (target = All<Element>(within).Find(element => element.Name == name && CanReach(element))) is not null,
            PatienceSeconds,
            $"a click can reach a control named \"{name}\""
        );
        Tap(target!);
    }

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

    private void Send(InputEvent input)
    {
        App.Input.Post(input);
        Step();
    }
}
