namespace Causeway.Game.Meta.Settings;

public sealed partial class ExitGamePopup
{
    private ButtonCustom _yes = null!;
    private ButtonCustom _no = null!;

    protected override Element Layout() =>
        Dialog(
            "exit.title",
            Paragraph("exit.question"),
            Actions(_no = QuietButton("common.no"), _yes = MainButton("common.yes"))
        );
}
