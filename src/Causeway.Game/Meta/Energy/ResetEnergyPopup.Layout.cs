/*
 * Lays out the refill dialog: a row of energy cells, the ad and buy buttons, and the player's
 * money below. Show and ShowEnergy in the other half of the class decide what is visible and which
 * cells are full.
 */
using Causeway.Game.Battle.Popups;
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Energy;

public sealed partial class ResetEnergyPopup
{
    private readonly Text _priceText = Heading(size: 32).Tinted(Theme.DarkInk);
    private Image[] _cells = [];
    private Row _actions = null!;
    private readonly MoneyCounter _money = new(countsUpFirst: false);
    private ButtonCustom _moneyBtn = null!;
    private ButtonCustom _buy = null!;
    private AdButton _ad = null!;

    protected override Element Layout()
    {
        // One cell for each unit of the total at the time of building; ShowEnergy later only swaps
        // their sprites.
        _cells = [.. Enumerable.Range(0, _playerManager.EnergyTotal).Select(_ => Icon("energy", 72))];
        _moneyBtn = MoneyCounter.ShopButton();
        _buy = MainButton("energy.buy", Icon("coin", 40), _priceText);
        // No sound on the click itself, as Buy plays one for a refusal or a refill.
        _buy.ClickEffect = default;

        return Dialog(
            "energy.title",
            860,
            Inset(Row([.. _cells]).Spaced(0)).Sized(0, 128),
            Paragraph("energy.text"),
            _actions = Actions(_ad = new AdButton("energy.ad"), _buy),
            Row(_moneyBtn.Sized(0, 72), _money).Floating().At(Anchor.Bottom, 0, -140)
        );
    }
}
