using Causeway.Game.Meta.Stats;

namespace Causeway.Game.Battle.TowerMenus;

/// <summary>A card of the tower menu: words, a picture and a price that turns red when it cannot be paid.</summary>
/// <param name="icoSize">Smaller leaves room for two lines of words.</param>
public abstract class TowerCard(float icoSize) : View
{
    internal const float Height = 200;

    internal const float Width = 164;

    [Inject]
    private readonly TowerMenu _towerMenu = null!;

    private bool _isPressOnChange;

    /// <summary>As the last check of the money found it, and the price shows it.</summary>
    protected bool IsAffordable
    {
        get;
        set => (field, Price.Color) = (value, value ? Theme.Ink : Theme.Red);
    }

    protected Text Caption { get; } =
        new()
        {
            FontSize = 22,
            IsBold = true,
            Wraps = true,
            Color = Theme.Ink,
        };

    protected UpdateIco Ico { get; } = new(icoSize);

    protected Text Price { get; } = Heading(size: 28);

    protected Image Currency { get; } = new Image().Sized(30, 30);

    /// <summary>Silent by itself: how a click sounds depends on what comes of it.</summary>
    protected ButtonCustom Button { get; private set; } = null!;

    protected override Element Layout()
    {
        Button = new ButtonCustom(
            "ui/panel_light",
            Ico.At(Anchor.Bottom, 0, 42),
            Caption.Sized(Width - 12, Height - 40 - icoSize).At(Anchor.Top, 0, -4),
            Row(Currency, Price).Spaced(6).Sized(0, 36).At(Anchor.Bottom, 0, 6)
        )
        {
            Press = PressAnimation.Gentle(),
            ClickEffect = default,
        };
        Button.AddComponent(new PressWatch(this));
        Button.Clicked += () =>
        {
            // The second click of a double click whose first built, upgraded or sold is no order to buy what has
            // come to lie under it.
            if (!_isPressOnChange)
                OnClick();
        };
        return Button.Sized(Width, Height);
    }

    protected abstract void OnClick();

    /// <summary>Judges each press on the card's button as it comes, before it can turn into a click.</summary>
    private sealed class PressWatch(TowerCard card) : Component, IPressHandler
    {
        void IPressHandler.OnPointerDown() => card._isPressOnChange = card._towerMenu.IsPressOnChange();
    }
}
