namespace Causeway.Game.Meta.Pager;

/// <summary>
/// A card of a <see cref="CardList{TCard}"/>: a plate to click, whose frame blinks while the card is chosen.
/// <see cref="View.Layout"/> declares what is on the plate. Overrides of the enable and frame hooks must call these.
/// </summary>
public abstract class PagerCard : View
{
    /// <summary>A card that is no longer chosen ends its blink once the frame is this bright.</summary>
    private const float SettledAlpha = 0.9f;

    private static readonly Curve Blink = new((0, 1), (0.3f, 1), (0.8f, 0.45f), (1.3f, 1)) { Loops = true };

    private readonly Image _bound = Frame(Color.White);
    private CardState _state = CardState.Opened;
    private float _time;

    protected PagerCard() => Button = new ButtonCustom("ui/panel") { Press = null, Name = "card" }.Fill();

    public ButtonCustom Button { get; }

    public bool IsChosen { get; private set; }

    public CardState State
    {
        get => _state;
        protected set
        {
            _state = value;
            Button.NormalBackground = value == CardState.Closed ? "ui/panel_dark" : "ui/panel";
            TintFrame();
        }
    }

    /// <summary>The card has become the chosen one, or its list is shown again.</summary>
    public virtual void AnimationChoosed()
    {
        IsChosen = true;
        if (_bound.Alpha == 1)
            _time = 0;
        TintFrame();
    }

    public void AnimationChoosedStop()
    {
        IsChosen = false;
        TintFrame();
    }

    protected override void Build()
    {
        Button.Face.With(Layout(), _bound);
        Add(Shadowed(Button).Fill());
        TintFrame();
    }

    protected override void OnEnable() => (_time, _bound.Alpha) = (0, 1);

    protected override void OnFrame()
    {
        if (!IsChosen && _bound.Alpha == 1)
            return;

        _time += Time.UnscaledDeltaTime;
        var alpha = Blink.Evaluate(_time);
        _bound.Alpha = !IsChosen && alpha > SettledAlpha ? 1 : alpha;
    }

    private void TintFrame()
    {
        var color = _state switch
        {
            _ when IsChosen => Theme.Amber,
            CardState.Opened => Color.Lerp(Theme.Edge, Theme.Cyan, 0.55f),
            CardState.Passed => Theme.Edge,
            _ => Color.Lerp(Theme.Edge, Theme.Night, 0.55f),
        };
        _bound.Color = color with { A = _bound.Alpha };
    }
}
