namespace Causeway.Game.Meta.Pager;

/// <summary>Says what a list of cards holds. It has no frame, so that it is not taken for one of them.</summary>
public sealed class ListHeading(Image picture, Term title, Term about) : View
{
    private const float PictureRoom = 240;

    protected override Element Layout() =>
        new Image("ui/panel_dark") { Alpha = 0.7f }
            .With(
                Row(
                        Group(
                                new Image("ui/rays").Tinted(Theme.Cyan with { A = 0.3f }).Fill().With(new Spin(6)),
                                picture
                            )
                            .Sized(PictureRoom, PictureRoom),
                        Column(Title(title).Aligned(Anchor.Left), Paragraph(about, 28).Aligned(Anchor.Left))
                            .Spaced(10)
                            .Flexible()
                    )
                    .Fill(new Insets(24, 0, 40, 0))
            )
            .Fill();
}
