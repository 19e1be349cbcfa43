namespace Causeway.Game.Core.Widgets;

/// <summary>The base of the game's two kinds of button: a face that animates, a click sound and the tutorial's lock.</summary>
public abstract class GameButton : Button
{
    /// <param name="background">The face's sprite; none leaves only the content.</param>
    /// <param name="content">What the face shows. Children added to the button itself do not move with it.</param>
    protected GameButton(SpriteRef background, ReadOnlySpan<Behaviour> content)
    {
        Face = new ControlFace(this, background, content);
        Feedback = AddComponent(new ControlFeedback(Face));
    }

    public ControlFace Face { get; }

    /// <summary>Null keeps the face still.</summary>
    public PressAnimation? Press
    {
        get => Feedback.Animation;
        set => Feedback.Animation = value;
    }

    /// <summary>Answers even while the tutorial points elsewhere.</summary>
    public bool IsIgnoreTutorial
    {
        get => Feedback.IsIgnoreTutorial;
        set => Feedback.IsIgnoreTutorial = value;
    }

    public Clip ClickEffect { get; set; } = "ui/click";

    private protected ControlFeedback Feedback { get; }

    public override void OnPointerDown() => Feedback.Press();

    public override void OnPointerUp() => Feedback.Release();
}
