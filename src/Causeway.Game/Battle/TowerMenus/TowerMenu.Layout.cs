using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Stats;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Battle.TowerMenus;

public sealed partial class TowerMenu
{
    private const float Gap = 12;

    /// <summary>The skills' buttons end here, in layout pixels from the left.</summary>
    private const float LeftLimit = 510;

    /// <summary>Under everything else that takes clicks, the towers' own buttons included.</summary>
    private const int CloseLayerOrder = -1000;

    private Element _wrapper = null!;
    private Element _panel = null!;
    private Row _towerButtons = null!;
    private StatsPanel _statsPanel = null!;
    private TowerAdditionalBonusButton _additionalBonus = null!;
    private ButtonCustom _money = null!;
    private Column _refunds = null!;
    private ButtonCustom _sell = null!;
    private ButtonCustom _downgrade = null!;
    private Text _sellPrice = null!;
    private Text _downgradePrice = null!;
    private ButtonCustom _close = null!;
    private ButtonExtension _closeLayer = null!;
    private Tween _appear;

    protected override Element Layout()
    {
        _closeLayer = new ButtonExtension
        {
            YieldsToField = true,
            LightsUp = false,
            Press = null,
            Name = "towerMenu.closeLayer",
        };
        _close = CloseButton()
            .With(
                new TutorPointActivator(
                    TutorialStepV2.CloseTowerMenu_0,
                    TutorialStepV2.BuildTower_2,
                    TutorialStepV2.BuildTower_3
                )
            );

        var row = Row(
                _statsPanel = new StatsPanel(24) { ShowsName = true, RowSpacing = 10 }
                    .Padded(new Insets(8, 2, 12, 0))
                    .Sized(272, TowerCard.Height),
                _towerButtons = Row().Spaced(Gap),
                _additionalBonus = new TowerAdditionalBonusButton().Hidden(),
                _refunds = Column(
                        _downgrade = Refund("tower_menu.downgrade", out _downgradePrice),
                        _sell = Refund("tower_menu.sell", out _sellPrice)
                    )
                    .Spaced(Gap)
                    .Sized(184, TowerCard.Height)
            )
            .Spaced(Gap);

        _money = MoneyCounter.ShopButton().At(Anchor.TopRight, 0, Gap).Floating().Hidden();
        _money.Pivot = Anchor.BottomRight;
        _panel = Shadowed(
            Panel(row, _close.At(Anchor.TopRight, -2, -6).Floating(), _money)
                .Padded(new Insets(18, 16, 66, 16))
                .Directed(LayoutDirection.Reading)
        );

        var behindAll = new Canvas { OverridesSorting = true, SortOrder = CloseLayerOrder }.With(
            _closeLayer.Fill().With(new DragIsNoClick())
        );
        return _wrapper = Group(behindAll, _panel.At(Anchor.Bottom, 0, Theme.Margin)).Fill().Hidden();
    }

    private static ButtonCustom Refund(Term caption, out Text price)
    {
        price = Heading(size: 28).Tinted(Theme.Green);
        var content = Column(Heading(caption, 24), Row(Icon("nut", 28), price).Spaced(6))
            .Spaced(2)
            .Padded(new Insets(10, 0));
        return new ButtonCustom("ui/button_quiet", content)
        {
            Press = PressAnimation.Gentle(),
            ClickEffect = "battle/sell",
            Name = caption.Key,
        }.Flexible();
    }

    /// <summary>Centres the panel, unless it is so wide that it must move over to the right.</summary>
    private void KeepClearOfSkills()
    {
        ForceLayout();
        var overlap = LeftLimit - (Screen.Layout.Width - _panel.Bounds.Width) / 2;
        _panel.Position = _panel.Position with { X = MathF.Max(0, MathF.Round(overlap)) };
    }

    private void Appear()
    {
        _appear.Kill();
        _panel.Scale = new Vector2(0.94f);
        _appear = Animate().Scale(_panel, 1, 0.18f, Ease.OutBack);
    }

    /// <summary>Takes the drag of a press, so that panning the camera does not end in a click.</summary>
    private sealed class DragIsNoClick : Component, IDragHandler
    {
        public void OnBeginDrag() { }

        public void OnDrag(Vector2 delta) { }

        public void OnEndDrag() { }
    }
}
