using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Pager;

/// <summary>
/// A column of cards in a pager, of which the one in the middle is chosen. It takes a tab's whole height, and its cards
/// slide on under the header and off the screen. Give it its cards before its first frame.
/// </summary>
public abstract class CardList<TCard> : View
    where TCard : PagerCard
{
    private const float CardGap = 22;

    /// <summary>Room on either side for the cards' shadows.</summary>
    private const float SideRoom = 24;

    private readonly List<TCard> _cards = [];
    private readonly Element _heading;
    private bool _hasStarted;

    /// <param name="heading">Fills the room over the first card, and scrolls with it.</param>
    protected CardList(Vector2 cardSize, ListHeading heading)
    {
        _heading = heading.Sized(cardSize.X, (SubMenu.Height - cardSize.Y) / 2 - CardGap).At(Anchor.Bottom);
        (AnchorMin, AnchorMax, Pivot) = (Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left);
        Size = cardSize with { Y = 0 };

        var shrink = new Curve((-cardSize.Y, 0.95f), (0, 1), (cardSize.Y, 0.95f));
        Scroll = new SnapPager
        {
            MovementAxis = MovementAxis.Vertical,
            SizeControl = SizeControl.Manual,
            Size = cardSize,
            AutomaticLayoutSpacing = CardGap / cardSize.Y,
            MinimumSwipeSpeed = 200,
            UseOcclusionCulling = true,
            UseUnscaledTime = true,
            TransitionEffects = [Effect("localScale.x"), Effect("localScale.y")],
        };
        Scroll.onPanelChoosed += OnPanelChoosed;

        TransitionEffect Effect(string label) => new(label, 0.95f, 1, -cardSize.Y, cardSize.Y, shrink);
    }

    public SnapPager Scroll { get; }

    /// <summary>From top to bottom, as they were added; the pager counts its panels the other way.</summary>
    public IReadOnlyList<TCard> Cards => _cards;

    public TCard ChosenCard => _cards[^(Scroll.CurrentPanel + 1)];

    /// <summary>Adds a card below the others. It is injected and laid out inside the call.</summary>
    public TCard AddCard(TCard card)
    {
        _cards.Add(Scroll.Content.Insert(0, card));
        card.Button.Clicked += () => Scroll.GoToPanel(PanelOf(card));
        return card;
    }

    /// <summary>Brings a card to the middle, and chooses it, inside the call.</summary>
    public void JumpTo(TCard card)
    {
        Scroll.GoToPanelHard(PanelOf(card));
        Scroll.CallTransitionEffects();
    }

    protected override Element Layout() =>
        new ScrollView(new Element()) { IsUnrestricted = true }
            .With(Scroll, _heading)
            .Fill(new Insets(-SideRoom, -SubMenu.EdgeGap, -SideRoom, -SubMenu.EdgeGap));

    // Every child of the pager's content is a panel, so the heading keeps beside it instead.
    protected override void OnLateFrame() =>
        _heading.Position = new Vector2(0, Scroll.Content.Position.Y + Scroll.Content.Size.Y + CardGap);

    /// <summary>Jumps to the card that the list opens on.</summary>
    protected virtual void SetStartPanel() => JumpTo(_cards[0]);

    /// <summary>A card has become the chosen one, or the list is shown again.</summary>
    protected virtual void OnChosen(TCard card) { }

    private int PanelOf(TCard card) => _cards.Count - 1 - _cards.IndexOf(card);

    private void OnPanelChoosed()
    {
        if (!_hasStarted)
        {
            _hasStarted = true;
            var last = ChosenCard;
            SetStartPanel();

            // A jump to another card has chosen it, which came back here.
            if (ChosenCard != last)
                return;
        }

        var chosen = ChosenCard;
        foreach (var card in _cards)
        {
            if (card != chosen)
                card.AnimationChoosedStop();
        }
        chosen.AnimationChoosed();
        OnChosen(chosen);
    }
}
