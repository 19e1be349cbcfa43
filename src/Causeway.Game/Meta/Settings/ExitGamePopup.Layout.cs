/*
 * Lays out both forms of the quit dialog at once: a plain yes or no, and a warning with its own
 * two buttons. The warning's row starts hidden, and ShowWhatQuittingCosts then keeps one row
 * visible at a time.
 */
namespace Causeway.Game.Meta.Settings;

public sealed partial class ExitGamePopup
{
    private Text _question = null!;
    private Row _whenSaved = null!;
    private Row _whenLosing = null!;
    private ButtonCustom _yes = null!;
    private ButtonCustom _no = null!;
    private ButtonCustom _quitAnyway = null!;
    private ButtonCustom _stay = null!;

    protected override Element Layout() =>
        Dialog(
            "exit.title",
            _question = Paragraph("exit.question"),
            _whenSaved = Actions(_no = QuietButton("common.no"), _yes = MainButton("common.yes")),
            _whenLosing = Actions(_quitAnyway = DangerButton("exit.quit_anyway"), _stay = MainButton("exit.stay"))
                .Hidden()
        );
}
