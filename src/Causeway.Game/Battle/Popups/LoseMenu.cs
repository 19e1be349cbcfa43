/*
 * Shows the defeat with a choice of exit, restart or, if the battle was not lost before, fighting
 * on with extra lives and money. Show sets the offer and its amounts from the battle, and
 * OnClickAd has the battle manager give the bonus. The close button and the back key are both off,
 * so the player has to choose.
 */
using Causeway.Game.Services.Ads;

namespace Causeway.Game.Battle.Popups;

/// <summary>The defeat popup. Once in a battle it offers to fight on, for an ad.</summary>
public sealed class LoseMenu : BattleExitPopup
{
    private AdButton _ad = null!;
    private Text _bonusLives = null!;
    private Text _bonusMoney = null!;

    public override bool IsCloseByBackBtn => false;

    public override void Show()
    {
        // IsWasLose is read before OnLoseMenuOpened reports this defeat, so that only an earlier
        // one takes the offer away.
        _ad.Init(OnClickAd, !_battleManager.IsWasLose, AdType.LoseMenu);
        base.Show();
        _battleManager.OnLoseMenuOpened();

        var bonus = _battleManager.CurrentLevel.BonusMenuSettings;
        _bonusLives.SetNumber(bonus.BonusLivesCount, "+");
        _bonusMoney.SetNumber(bonus.BonusMoneyCount, "+");
    }

    protected override Element Layout()
    {
        var emblem = Group(
            new Image("ui/glow").Tinted(Theme.Red with { A = 0.45f }).Sized(300, 300).Floating(),
            Icon("heart", 128).Tinted(Color.Hex(0x6b5a78)),
            Icon("close", 64).Tinted(Theme.Ink)
        );
        var dialog = Dialog(
            "lose.title",
            860,
            emblem.Sized(0, 132),
            Paragraph("lose.text"),
            _ad = new AdButton("lose.fight_on", Reward("heart", out _bonusLives), Reward("nut", out _bonusMoney)),
            Actions(ExitButton(), RestartButton(isMain: true))
        );
        // The title is taken to be the first text in the dialog; a text placed before it would
        // turn red instead.
        dialog.FindAll<Text>()[0].Color = Theme.Red;
        _close.Active = false;
        return dialog;
    }

    private static Image Reward(string icon, out Text amount) =>
        Inset(Row(Icon(icon, 34), amount = Heading(size: 28)).Spaced(6)).Padded(new Insets(16, 9));

    private void OnClickAd()
    {
        Close();
        _battleManager.OnLoseMenuAdBonus();
    }
}
