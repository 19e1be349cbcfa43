namespace Causeway.Game.Meta.Wiki;

public sealed partial class TipsController
{
    private Image _imageContainer = null!;
    private Text _text = null!;
    private Text _counter = null!;
    private Element _navigation = null!;
    private ButtonCustom _button = null!;

    /// <summary>Sets the picture over the words, for a tall panel, where it would be beside them.</summary>
    public bool IsUpright { get; init; }

    protected override Element Layout()
    {
        _imageContainer = Card([.. tips.Select(rule => rule.Image?.Hidden()).OfType<Element>()])
            .Padded(0)
            .Sized(472, IsUpright ? 320 : 220)
            .Hidden();
        _text = Paragraph(size: 32).Aligned(Anchor.TopLeft);
        _navigation = Column(_counter = Label(), _button = QuietButton("wiki.next_tip")).Spaced(12);

        return IsUpright
            ? Column(Overline("wiki.tips"), _imageContainer, _text.Flexible(), _navigation).Fill()
            : Row(_imageContainer, Column(Overline("wiki.tip"), _text, _navigation).Spaced(10).Flexible())
                .Spaced(36)
                .Fill();
    }
}
