namespace Causeway.Game.Battle.Hud;

/// <summary>What the two buttons that hurry a wave share: a plate with a draining ring, which pops in and out.</summary>
public abstract class WaveButton : View
{
    internal const float Width = 272;

    private const float Height = 96;
    private const float RingSize = 74;

    private Tween _motion;

    protected WaveButton() => (Size, LayoutDirection) = (new Vector2(Width, Height), LayoutDirection.Reading);

    /// <summary>The ring that shows how much is left.</summary>
    protected Image Fill { get; } = new Image("ui/circle") { FillMethod = FillMethod.Radial }.Fill(3);

    /// <summary>What the plate shows: the ring around one part, and another beside it.</summary>
    protected Row Face(Color ringColor, Element inRing, Element beside) =>
        Row(
                Group(Disc().Fill(), Fill.Tinted(ringColor), Disc().Fill(10), inRing).Sized(RingSize, RingSize),
                beside.Flexible()
            )
            .Spaced(10)
            .Fill(new Insets(14, 6));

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

    private static Image Disc() => new Image("ui/circle").Tinted(Theme.Night);
}
