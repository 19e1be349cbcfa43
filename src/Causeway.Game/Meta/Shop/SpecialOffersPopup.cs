/*
 * Fills a column with a card for each offer given to Show, then plays the opening tween. While
 * enabled it listens for SpecialOfferEvent, and closes once all its cards report that they are
 * gone.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Shop;

/// <summary>Announces the offers that have just started, and closes when none of them is left.</summary>
public sealed class SpecialOffersPopup : Popup
{
    [Inject]
    private readonly Instantiator _instantiator = null!;

    private readonly Column _cards = Column();

    public void Show(IReadOnlyList<SpecialOfferSetting> offers)
    {
        // The cards go in before the tween starts, so the dialog opens with its content in place.
        foreach (var offer in offers)
            _instantiator.Instantiate(new SpecialOfferController().Hidden(), _cards).Set(offer);
        OpenTween();
    }

    protected override Element Layout() => Dialog("offer.title", 1480, _cards, Label("offer.kept"));

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Attach<SpecialOfferEvent>(CloseIfEmpty);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Detach<SpecialOfferEvent>(CloseIfEmpty);
    }

    private void CloseIfEmpty()
    {
        // Also true with no cards at all.
        if (_cards.FindAll<SpecialOfferController>().TrueForAll(card => card.IsGone))
            Close();
    }
}
