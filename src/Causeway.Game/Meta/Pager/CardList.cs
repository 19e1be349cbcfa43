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
    private bool _hasStarted;

    protected CardList(Vector2 cardSize)
    {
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

    /// <summary>The card to open on.</summary>
    protected virtual TCard? StartCard => _cards[0];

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
            .With(Scroll)
            .Fill(new Insets(-SideRoom, -SubMenu.EdgeGap, -SideRoom, -SubMenu.EdgeGap));

    /// <summary>A card has become the chosen one, or the list is shown again.</summary>
    protected virtual void OnChosen(TCard card) { }

    private int PanelOf(TCard card) => _cards.Count - 1 - _cards.IndexOf(card);

    private void OnPanelChoosed()
    {
        if (!_hasStarted)
        {
            _hasStarted = true;
            var start = StartCard ?? _cards[0];
            if (start != ChosenCard)
            {
                // The jump chooses it, which comes back here.
                JumpTo(start);
                return;
            }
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
