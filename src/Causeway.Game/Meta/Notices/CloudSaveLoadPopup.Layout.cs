/*
 * Lays out the question with the local progress and the cloud copy side by side, above the two
 * answer buttons. The texts and buttons are fields because OnCreate fills in the local numbers,
 * while Set fills in the copy's and wires the answers.
 */
using Causeway.Game.Meta.Shop;

namespace Causeway.Game.Meta.Notices;

public sealed partial class CloudSaveLoadPopup
{
    /// <summary>
    /// This and _money belong to the cloud copy; the pair below belongs to this computer.
    /// </summary>
    private readonly Text _level = Heading();
    private readonly Text _money = Heading();
    private readonly Text _localLevel = Heading();
    private readonly Text _localMoney = Heading();
    private readonly ButtonCustom _ok = MainButton("cloud.load");
    private readonly ButtonCustom _no = QuietButton("cloud.keep");

    protected override Element Layout() =>
        Dialog(
            "cloud.title",
            920,
            Paragraph("cloud.question"),
            Actions(
                Progress("home", "cloud.local", _localLevel, _localMoney),
                Progress("cloud", "cloud.copy", _level, _money).With(Frame(Theme.Cyan))
            ),
            Actions(_no, _ok)
        );

    private static Image Progress(string icon, Term where, Text level, Text money) =>
        Inset(
                Column(
                        Icon(icon, 64).Tinted(Theme.Cyan),
                        Label(where, 28),
                        Row(Row(Icon("level"), level).Spaced(8), ShopKit.Coins(money)).Spaced(32)
                    )
                    .Spaced(12)
            )
            .Padded(24);
}
