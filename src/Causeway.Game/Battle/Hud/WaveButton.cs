namespace Causeway.Game.Battle.Hud;

/// <summary>What the two buttons that hurry a wave share: a plate with a draining ring, which pops in and out.</summary>
public abstract class WaveButton : View
{
    internal const float Width = 272;

    private const float Height = 96;
    private const float RingSize = 68;

    private Tween _motion;

    protected WaveButton() => Size = new Vector2(Width, Height);

    /// <summary>The ring that shows how much is left.</summary>
    protected Image Fill { get; } = new Image("ui/ring") { FillMethod = FillMethod.Radial }.Fill();

    /// <summary>What the plate shows: the ring around one part, and another beside it.</summary>
    protected Row Face(Color ringColor, Element inRing, Element beside) =>
        Row(
                Group(new Image("ui/circle").Tinted(Theme.Night).Fill(), Fill.Tinted(ringColor), inRing)
                    .Sized(RingSize, RingSize),
                beside.Flexible()
            )
            .Spaced(10)
            .Fill(new Insets(16, 6));

    protected void Open(Button button)
    {
        _motion.Kill();
        button.Active = button.IsInteractable = true;
        _motion = Animate().PopIn(button);
    }

    protected void Close(Button button)
    {
        _motion.Kill();
        button.IsInteractable = false;
        _motion = Animate().PopOut(button).Hide(button);
    }

    protected override void OnDisable() => _motion.Kill();
}
