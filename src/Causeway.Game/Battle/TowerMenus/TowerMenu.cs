using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Battle.TowerMenus;

/// <summary>The panel of the selected tile: what can be built on it, or what can be done with its tower.</summary>
public sealed partial class TowerMenu : View
{
    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private readonly UnitsContainer _unitsContainer = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly InterfacePanel _interfacePanel = null!;

    /// <summary>Real seconds within which a second press on the same spot ends a double click.</summary>
    private const double DoubleClickTime = 0.5;

    private readonly List<TowerButton> _towers = [];
    private double _changedAt = double.NegativeInfinity;
    private Vector2 _changedUnder;

    public TowerMenu() => this.Fill();

    /// <summary>The selected tile, if any.</summary>
    public TileTower? TileTower { get; private set; }

    /// <summary>The battle money has changed.</summary>
    public void OnMoneyChange()
    {
        foreach (var button in _towers)
        {
            if (button.Active)
                button.OnMoneyChange();
        }
    }

    /// <summary>Puts a tower on the selected tile. It inherits the heading, boost and extra bonus of the one it replaces.</summary>
    public void SetTowerToTile(TowerParameters parameters)
    {
        var tile = TileTower!;
        var data = tile.Tower?.Data ?? default(TowerData) with { AdditionalBonusLevel = -1 };
        tile.SetTower(
            _unitsContainer.CreateTower(
                parameters.HashCode,
                tile,
                data.Ang,
                data.IsBoostActive,
                data.BoostTime,
                data.AdditionalBonusLevel
            )
        );
    }

    /// <summary>A tower's stats have changed.</summary>
    public void UpdateStatsExternal(TowerController tower)
    {
        if (TileTower?.Tower == tower)
            _statsPanel.SetStats(tower);
    }

    /// <summary>While a tile is pressed, the close layer lets the pointer through.</summary>
    public void OnTilePointer(bool isPointDown) => _closeLayer.CatchesPointer = !isPointDown;

    /// <summary>Shows the player's money while there is an extra bonus to spend it on.</summary>
    public void SetActiveHardMoney() => _money.Active = _additionalBonus is { Active: true, IsMax: false };

    public void StatTween(int idStat) => _statsPanel.StatTween(idStat);

    /// <summary>
    /// A press here and now would end a double click whose first click changed the panel under the pointer, so that
    /// what it lands on was not there to be aimed at.
    /// </summary>
    public bool IsPressOnChange() =>
        Time.UnscaledTime - _changedAt < DoubleClickTime
        && Vector2.Distance(Input.Pointer, _changedUnder) < EventSystem.DragThreshold;

    /// <summary>What the panel offers under the pointer has just changed.</summary>
    public void OnChangedUnderPointer() => (_changedAt, _changedUnder) = (Time.UnscaledTime, Input.Pointer);

    public void HideMenu()
    {
        EventManager.Send(new TileSelectedEvent(null));
        _tutorialManager.NextStep(_tutorialManager.HideTowerMenuSteps);
    }

    /// <summary>Closes the menu as its close button would, unless the tutorial holds that while it points elsewhere.</summary>
    /// <returns>Whether it did.</returns>
    public bool TryClose()
    {
        if (TileTower is null || _tutorialManager.IsLockByTutorial(_close))
            return false;

        HideMenu();
        return true;
    }

    protected override void OnCreate()
    {
        SizeForTheTowers();
        _close.Clicked += HideMenu;
        _closeLayer.Clicked += HideMenu;
        _sell.Button.Clicked += SellTower;
        _downgrade.Button.Clicked += DowngradeTower;
        _money.Clicked += () => _interfacePanel.OnShopFromTowerMenu(isPlayExtertal: true);
    }

    protected override void OnEnable()
    {
        EventManager.Attach<TileSelectedEvent>(OnTileSelect);
        EventManager.Attach<TileChangeEvent>(OnTileChanged);
    }

    protected override void OnFirstFrame() => EventManager.Send(new TileSelectedEvent(null));

    protected override void OnDisable()
    {
        EventManager.Detach<TileSelectedEvent>(OnTileSelect);
        EventManager.Detach<TileChangeEvent>(OnTileChanged);
    }

    private void OnTileSelect(TileSelectedEvent selected)
    {
        if (TileTower is not null && TileTower == selected.Tile)
            return;

        TileTower = selected.Tile;
        SetTowerButtons();
        if (TileTower is not null)
            Appear();
    }

    private void OnTileChanged(TileChangeEvent change)
    {
        SetTowerButtons();
        _battleManager.AddTowerToAnalyticData(change.Tile);
    }

    private void SetTowerButtons()
    {
        foreach (var button in _towers)
            button.Active = false;

        _wrapper.Active = TileTower is not null;
        if (TileTower is null)
            return;

        OnChangedUnderPointer();
        var tower = TileTower.Tower;
        PlaceTowerButtons(isBuilt: tower is not null);
        if (tower is null)
            OfferFirstLevels();
        else
            OfferUpgrades(tower);

        _additionalBonus.Set(TileTower);
        _refunds.Active = tower is not null;
        _downgrade.Active = tower is not null && _towersDatabase.GetPrevTower(tower.Parameters.HashCode) is not null;
        KeepClearOfSkills();
    }

    private void OfferFirstLevels()
    {
        foreach (var group in _towersDatabase.Groups)
        {
            if (_labUpdatesManager.IsTowerUnlocked(group.Towers[0].Parameters))
                SetTowerButton(group.Towers[0].Parameters, isMax: false);
        }
        _statsPanel.Active = false;
    }

    private void OfferUpgrades(TowerController tower)
    {
        _statsPanel.SetStats(tower);
        var nextTowers = _labUpdatesManager.GetNextUnlockedTowers(tower.Parameters);
        if (nextTowers.Count == 0)
            SetTowerButton(tower.Parameters, isMax: true);
        foreach (var next in nextTowers)
            SetTowerButton(next.Parameters, isMax: false);

        _sell.SetRefund(tower.Parameters.SellPrice);
        _downgrade.SetRefund(tower.Parameters.DowngradePrice);
    }

    private void SetTowerButton(in TowerParameters parameters, bool isMax)
    {
        var button = _towers.Find(static button => !button.Active);
        if (button is null)
            _towers.Add(button = _towerButtons.Add(new TowerButton()));
        button.Set(parameters, isMax);
    }

    private void SellTower()
    {
        _battleManager.OnTowerSell(TileTower!.Tower!.Parameters);
        TileTower.SetTower(null);
    }

    private void DowngradeTower()
    {
        var parameters = TileTower!.Tower!.Parameters;
        _battleManager.OnTowerDowngrade(parameters);
        SetTowerToTile(_towersDatabase.GetPrevTower(parameters.HashCode)!.Parameters);
    }
}
