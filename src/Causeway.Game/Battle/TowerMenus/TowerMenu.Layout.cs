using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Meta.Stats;
using Causeway.Game.Meta.Tutorial;

namespace Causeway.Game.Battle.TowerMenus;

public sealed partial class TowerMenu
{
    private const float Gap = 12;
    private const float StatsWidth = 272;
    private const float RefundsWidth = 184;
    private const float RefundHeight = (TowerCard.Height - Gap) / 2;

    /// <summary>The skills' buttons end here, in layout pixels from the left.</summary>
    private const float LeftLimit = 510;

    /// <summary>Under everything else that takes clicks, the towers' own buttons included.</summary>
    private const int CloseLayerOrder = -1000;

    private Element _wrapper = null!;
    private Element _panel = null!;
    private Element _slots = null!;
    private Row _towerButtons = null!;
    private Row _buildSlots = null!;
    private StatsPanel _statsPanel = null!;
    private TowerAdditionalBonusButton _additionalBonus = null!;
    private ButtonCustom _money = null!;
    private Element _refunds = null!;
    private RefundButton _sell = null!;
    private RefundButton _downgrade = null!;
    private ButtonCustom _close = null!;
    private ButtonExtension _closeLayer = null!;
    private Tween _appear;

    /// <summary>From the right edge of the slots to the right edge of the upgrades.</summary>
    private static float UpgradesInset => RefundsWidth + Gap + TowerCard.Width + Gap;

    // Every part has one place on a panel of one size, whatever the tile holds, so that a click never lands on
    // something other than what was there a moment before: the build cards from the left, in the order of their
    // lines, and for a tower its stats on the left, then its upgrades, its extra bonus, and downgrade over sell.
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

        _slots = Group(
            _statsPanel = new StatsPanel(24) { ShowsName = true, RowSpacing = 10 }
                .Padded(new Insets(8, 2, 12, 0))
                .Sized(StatsWidth, TowerCard.Height)
                .At(Anchor.Left),
            _buildSlots = Row().Spaced(Gap).At(Anchor.Left),
            _towerButtons = Row().Spaced(Gap),
            Group(_additionalBonus = new TowerAdditionalBonusButton().Hidden())
                .Sized(TowerCard.Width, TowerCard.Height)
                .At(Anchor.Right, -RefundsWidth - Gap),
            _refunds = Group(
                    _downgrade = new RefundButton("tower_menu.downgrade", "tower_menu.downgrade_confirm")
                        .Sized(RefundsWidth, RefundHeight)
                        .At(Anchor.Top),
                    _sell = new RefundButton("tower_menu.sell", "tower_menu.sell_confirm")
                        .Sized(RefundsWidth, RefundHeight)
                        .At(Anchor.Bottom)
                )
                .Sized(RefundsWidth, TowerCard.Height)
                .At(Anchor.Right)
        );

        _money = MoneyCounter.ShopButton().At(Anchor.TopRight, 0, Gap).Floating().Hidden();
        _money.Pivot = Anchor.BottomRight;
        _panel = Shadowed(
            Panel(_slots, _close.At(Anchor.TopRight, -2, -6).Floating(), _money)
                .Padded(new Insets(18, 16, 66, 16))
                .Directed(LayoutDirection.Reading)
        );

        var behindAll = new Canvas { OverridesSorting = true, SortOrder = CloseLayerOrder }.With(
            _closeLayer.Fill().With(new DragIsNoClick())
        );
        return _wrapper = Group(behindAll, _panel.At(Anchor.Bottom, 0, Theme.Margin)).Fill().Hidden();
    }

    /// <summary>Makes the panel as wide as the most that the towers can ask of it.</summary>
    private void SizeForTheTowers()
    {
        var lines = _towersDatabase.Groups.Count;
        var branches = _towersDatabase.Groups.SelectMany(line => line.Towers).Max(tower => tower.Next.Count);
        var forBuilding = lines * (TowerCard.Width + Gap) - Gap;
        var forATower = StatsWidth + Gap + Math.Max(branches, 1) * (TowerCard.Width + Gap) + UpgradesInset;
        _slots.Size = new Vector2(MathF.Max(forBuilding, forATower), TowerCard.Height);

        // A place for every line, so that those still to come are seen to have one.
        for (var i = 0; i < lines; i++)
            _buildSlots.Add(new Image("ui/panel_dark") { Alpha = 0.4f }.Sized(TowerCard.Width, TowerCard.Height));
    }

    /// <summary>Centres the panel, unless it is so wide that it must move over to the right.</summary>
    private void KeepClearOfSkills()
    {
        ForceLayout();
        var overlap = LeftLimit - (Screen.Layout.Width - _panel.Bounds.Width) / 2;
        _panel.Position = _panel.Position with { X = MathF.Max(0, MathF.Round(overlap)) };
    }

    /// <summary>The build cards start at the left; a tower's upgrades end beside its extra bonus.</summary>
    private void PlaceTowerButtons(bool isBuilt)
    {
        _buildSlots.Active = !isBuilt;
        if (isBuilt)
            _towerButtons.At(Anchor.Right, -UpgradesInset);
        else
            _towerButtons.At(Anchor.Left);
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
