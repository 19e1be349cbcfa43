/*
 * Builds the elements that the other half of the class fills in when a tip is shown. IsUpright
 * picks between a tall column and a wide row, and is read just once, while the layout is built.
 */
namespace Causeway.Game.Meta.Wiki;

public sealed partial class TipsController
{
    private Image _imageContainer = null!;
    private Text _text = null!;
    private Text _counter = null!;
    private ButtonCustom _button = null!;

    /// <summary>Sets the picture over the words, for a tall panel, where it would be beside them.</summary>
    public bool IsUpright { get; init; }

    protected override Element Layout()
    {
        // Hangs every picture at once, hidden, and Show then switches single ones on and off.
        // OfType drops the nulls of tips without a picture.
        _imageContainer = Card([.. tips.Select(rule => rule.Image?.Hidden()).OfType<Element>()])
            .Padded(0)
            .Sized(472, IsUpright ? 340 : 220)
            .Hidden();
        _text = Paragraph(size: IsUpright ? 34 : 32).Aligned(Anchor.TopLeft);
        // Only the upright layout places this, through Speaker, but Show writes to it in both, so
        // it must always be created.
        _counter = Label(size: 28).Aligned(Anchor.Left);
        _button = QuietButton("wiki.next_tip");
        return IsUpright
            ? Column(Speaker(), _imageContainer, _text.Flexible(), _button).Spaced(20).Fill()
            : Row(_imageContainer, Column(Overline("wiki.tip"), _text, _button).Spaced(10).Flexible())
                .Spaced(36)
                .Fill();
    }

    private Row Speaker() =>
        Row(
            new Image("ui/guide_face").Sized(112, 112),
            Column(Title("wiki.tips").Aligned(Anchor.Left), _counter).Spaced(0).Flexible()
        );
}
