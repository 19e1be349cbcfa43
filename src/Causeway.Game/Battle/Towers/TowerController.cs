/*
 * Carries a tower through its life on the field and back to the pool. The constructor builds the
 * child nodes, Init loads the views and fixes the base values, and Set puts the tower on a tile,
 * restores its state and turns it on. OnEnable then subscribes to the events and announces the
 * tower, which is how aura links are made in both directions. OnDisable puts the live values back
 * to the base and announces the departure, so that the same object can be placed again through
 * Set.
 */
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Tiles;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Battle.Towers;

/// <summary>
/// A tower on the battlefield: one pooled copy of one level. The five kinds derive from it, and each calls the shared
/// steps of aiming and firing in its own order.
/// </summary>
public abstract partial class TowerController : IsometricUnit
{
    [Inject]
    private protected readonly LabUpdatesManager _labUpdatesManager = null!;

    [Inject]
    private protected readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly TowerMenu _towerMenu = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly PlayerAbilitiesManager _playerAbilitiesManager = null!;

    [Inject]
    private readonly TowerSpriteCashManager _towerSpriteCashManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    private readonly TowerRadius _radius;
    private readonly AuraIcons _auraIcons;
    private readonly AdditionalUpdateUi _additionalUpdateUi;
    private TowerRadius? _auraRadius;
    private TileTower _tile = null!;
    private Vector2[][] _muzzles = [];

    private protected TowerController(TowerTemplate template)
    {
        Template = template;
        _parameters = template.Parameters;
        _fpsAnimation = template.FpsAnimation;
        Name = template.Id;

        Insert(0, new SpriteRenderer { Sprite = $"{template.Id}/base" });
        _radius = Add(new TowerRadius(TowerRadius.RangeColor).Hidden());
        _auraIcons = Add(new AuraIcons().Hidden());
        _additionalUpdateUi = Add(new AdditionalUpdateUi());
        TowerBoost = Add(new TowerBoost().Hidden());
        AudioSource = Add(new AudioSource { IsPositional = true, PitchVariation = 0.06f });
    }

    public TowerTemplate Template { get; }

    /// <summary>
    /// The key under which the views, the prices and the level's balance for this tower are looked
    /// up.
    /// </summary>
    public override int HashCode => _parameters.HashCode;

    public TowerBoost TowerBoost { get; }

    /// <summary>
    /// A snapshot of what Set takes back: the heading, the boost and the bonus level, along with
    /// the tile's own data. It reads the tile, so the tower must have been placed.
    /// </summary>
    public TowerData Data =>
        new(
            HashCode,
            _angle,
            _tile.GetTileDataWithMove(),
            TowerBoost.IsActive,
            TowerBoost.BoostTime,
            _additionalBonusLevel
        );

    private protected AudioSource AudioSource { get; }

    protected internal override void Init()
    {
        // Views that are not in the cache are loaded by the template's id.
        var views = _towerSpriteCashManager.GetTowerViews(HashCode) ?? AnimationViews.Load(App.Sprites, Template.Id);
        InitGraphic(views);
        // One array of muzzles for each view, in the order of the views, because Muzzle picks by
        // the current view's id. The first sprite of a view stands for all its frames.
        _muzzles = [.. views.Select(view => Muzzles(view.Views[0]))];
        _radar = new EnemyRadar(_unitsContainer, _battleManager);
        // Has to come before the test below: IsAuraGiver reads the abilities and the aura radius
        // that are set here.
        SetTowerAbilities();

        // A giver gets a ring and the effect of giving, any other tower the effect of receiving,
        // and none gets both. That is why these fields are nullable and are used with a null
        // check.
        if (IsAuraGiver)
        {
            _auraRadius = Add(new TowerRadius(AuraEffect.Tint).Hidden());
            _auraEffect = Add(AuraEffect.Given().Hidden());
        }
        else
        {
            _hasAuraEffect = Add(AuraEffect.Received().Hidden());
        }
    }

    /// <summary>Stands the tower on a tile, with the state that the level before it handed on.</summary>
    public void Set(TileTower tile, float ang, bool isBoostActive, float boostTime, int additionalBonusLevel)
    {
        // The tile and the bonus level must be in place before UpdateParameters, which reads both.
        _tile = tile;
        _angle = ang;
        _additionalBonusLevel = additionalBonusLevel;
        TowerBoost.Set(isBoostActive, boostTime, _parameters.IsBoostEnabled);
        tile.TowerContainer.Add(this);
        UpdateParameters();
        // Comes last, because turning the tower on announces it. The others then measure the
        // distance to it and read its aura radius, so its position and values must be final.
        Active = true;
    }

    /// <summary>Makes the shots and effects that this kind will need, so that the battle need not.</summary>
    public abstract void CreatePreLoadObjects();

    protected override void OnEnable()
    {
        EventManager.Attach<TileSelectedEvent>(OnTileSelected);
        EventManager.Attach<TowerAuraEnableEvent>(OnTowerAuraEnable);
        EventManager.Attach<TowerAuraDisableEvent>(OnTowerAuraDisable);
        base.OnEnable();
        // Sent after attaching, so that this tower hears itself and a giver is linked to its own
        // aura.
        EventManager.Send(new TowerAuraEnableEvent(this));
    }

    protected override void OnFrame()
    {
        UpdateShootTimers();
        UpdateViewAnimation(playAlways: false);
    }

    protected override void OnDisable()
    {
        ResetValues();
        EventManager.Detach<TileSelectedEvent>(OnTileSelected);
        EventManager.Detach<TowerAuraEnableEvent>(OnTowerAuraEnable);
        EventManager.Detach<TowerAuraDisableEvent>(OnTowerAuraDisable);
        base.OnDisable();
        // Sent after detaching, so only the other towers answer. Each of them undoes the link on
        // both sides.
        EventManager.Send(new TowerAuraDisableEvent(this));
    }

    protected override void ResetValues()
    {
        base.ResetValues();
        // Drops what the auras and the extra bonus had added. It is a clone so that the base
        // survives for the next placing, and it precedes ShowAuras, which draws from the new
        // values.
        _parameters = TowerParameters.Clone(_parametersBase);
        ShowAuras();
        // Otherwise a shot still pending now would leave when the tower is next placed.
        ResetShootTimers();
    }

    /// <summary>Where a barrel's mouth is on the plane in the present view; the barrels are counted round and round.</summary>
    private protected Vector2 Muzzle(int barrel)
    {
        var muzzles = _muzzles[GetViewId()];
        // With two muzzles, barrels 0, 1, 2 and 3 use 0, 1, 0 and 1. The array is never empty, so
        // the remainder is always defined.
        return UnitPosition + muzzles[barrel % muzzles.Length];
    }

    private protected void PreLoadVfx(EffectTemplate effect, int count)
    {
        for (var i = 0; i < count; i++)
            _unitsContainer.CreateNewVfx(effect);
    }

    private protected void PreLoadTrails(TrailTemplate trail, int count)
    {
        for (var i = 0; i < count; i++)
            _unitsContainer.CreateNewTrail(trail);
    }

    private protected void PreLoadHitTitles()
    {
        foreach (var type in (ReadOnlySpan<AbilityTypes>)[AbilityTypes.CriticalStrike, AbilityTypes.ArmorPenetration])
        {
            // Titles for an ability that has not been bought would not be needed, so none are
            // made.
            if (_labUpdatesManager.IsBuyedAbilityTypes(type))
                _unitsContainer.CreateNewHitEnemyEffect(type);
        }
    }

    private static Vector2[] Muzzles(Sprite head)
    {
        List<Vector2> muzzles = [];
        // The count is both the number found and the next name to try, so the search ends at the
        // first gap: a sprite with muzzle0 and muzzle2 yields one muzzle.
        while (head.Points.TryGetValue($"muzzle{muzzles.Count}", out var point))
            muzzles.Add(Isometry.Unproject(point));
        // A sprite without muzzle points fires from the tower's own position.
        return muzzles.Count > 0 ? [.. muzzles] : [Vector2.Zero];
    }

    private void OnTileSelected(TileSelectedEvent selection)
    {
        // Every enabled tower hears each selection, so choosing one closes the rings of the rest.
        // A selection without a tile closes them all.
        if (selection.Tile?.Tower == this)
        {
            _radius.Show();
            _auraRadius?.Show();
            _auraIcons.Show();
        }
        else
        {
            _radius.Close();
            _auraRadius?.Close();
            _auraIcons.Close();
        }
    }
}
