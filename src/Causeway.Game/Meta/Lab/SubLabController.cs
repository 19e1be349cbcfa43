/*
 * Holds a group's cards and passes the chosen card's upgrade to the lab's buy button. AddUpdate
 * has to have added at least one card before the start card is picked, because SetStartPanel reads
 * the first.
 */
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Meta.Lab;

/// <summary>The cards of one lab group. The buy button follows the one that is chosen.</summary>
public sealed class SubLabController(UpdateDatabaseSettings group)
    : CardList<UpdateLabButton>(
        new Vector2(920, 232),
        new ListHeading(
            new Image(group.Sprite).Sized(176, 176),
            UpdateDescription.Name(group),
            UpdateDescription.About(group)
        )
    )
{
    [Inject]
    private readonly MainMenuManager _mainMenuManager = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    /// <summary>Adds an upgrade's card below the others.</summary>
    public void AddUpdate(UpdateData updateData) => AddCard(new UpdateLabButton()).Set(this, updateData);

    public void UpdateLabButtons()
    {
        foreach (var card in Cards)
            card.UpdateState();
    }

    protected override void SetStartPanel()
    {
        // The search starts from the first card's upgrade. The upgrade found may have no card
        // here, as LabSubMenu adds none for disabled ones; the list then opens at the first card.
        var hashCode = _labUpdatesManager.GetFirstPossibleUpdate(Cards[0].UpdateData.HashCode);
        JumpTo(Cards.FirstOrDefault(card => card.UpdateData.HashCode == hashCode, Cards[0]));
    }

    protected override void OnChosen(UpdateLabButton card) =>
        _mainMenuManager.LabMenu.BuyButton.OnLabUpdateChoosed(card.UpdateData);
}
