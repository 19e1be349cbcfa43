/*
 * Lays out the guide's picture, the shade and the speech bubble in the state from which the
 * slide-in starts. The fields filled here are the ones that the popup's tweens move, scale and
 * fade.
 */
namespace Causeway.Game.Meta.Tutorial;

public sealed partial class TutorBigMessage
{
    private const float ShadeAlpha = 0.85f;

    private Image _shade = null!;
    private Image _girl = null!;
    /// <summary>
    /// Holds the bubble with its shadow and words, so that one scale and one alpha drive them
    /// together.
    /// </summary>
    private CanvasGroup _message = null!;
    private Speech _text = null!;
    private Text _tapText = null!;

    /// <summary>
    /// At x -620 the guide, 520 wide, lies wholly past the left edge. At her end position of 110
    /// she reaches 630, just short of the bubble at 660.
    /// </summary>
    protected override Element Layout() =>
        Group(
                _shade = new Image("ui/fade")
                {
                    Stretches = true,
                    Color = Theme.Night with { A = 0 },
                    Rotation = 180,
                }.Fill(new Insets(0, 380, 0, 0)),
                _girl = new Image("ui/guide").Sized(520, 620).At(Anchor.BottomLeft, GirlStartPosX, 0),
                _message = new CanvasGroup()
                    .At(Anchor.BottomLeft, 660, 110)
                    .With(
                        Shadowed(
                            new Image("ui/bubble")
                                .Sized(1080, 320)
                                .Padded(new Insets(48, 30))
                                .With(
                                    Column(
                                            Heading("tutorial.guide", 30).Tinted(Theme.Amber).Aligned(Anchor.Left),
                                            _text = new Speech(38).Flexible(),
                                            _tapText = Label("tutorial.click").Aligned(Anchor.Right)
                                        )
                                        .Spaced(6)
                                        .Fill()
                                )
                        )
                    )
            )
            .Fill();
}
