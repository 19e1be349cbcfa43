/*
 * Lives through two phases, told apart by _isCallSupport. Set starts the drag, in which OnFrame
 * keeps the circle under the pointer and its colour shows whether a call would succeed.
 * CallSupport either switches it off or sends the planes; from then on the circle stays where it
 * is while OnFrame counts down _delay, hits once and pops out. The camera has to be released
 * however the drag ends, so CallSupport and OnDisable both do it.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Viewing;
using Causeway.Game.Core.Records;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Battle.Abilities;

/// <summary>The pooled circle of a strike. It follows the pointer until it is called, then hits what is inside after a delay.</summary>
public sealed class SupportArea : PooledNode
{
    private const float CoefBloop = 1.15f;
    private const float TimeTweenWithoutBloop = 0.18f;
    private const float TimeTweenBloop = 0.1f;
    private const float IcoRadius = 2;
    private const int BurstCount = 6;

    private static readonly Color WrongColor = Color.Hex(0xff2038);

    /// <summary>The line's opacity over the seconds since the call: a warning light.</summary>
    private static readonly Curve Blink = new((0, 1), (0.15f, 0.35f), (0.3f, 1)) { Loops = true };

    [Inject]
    private readonly CameraController _camera = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    [Inject]
    private readonly PlayerAbilitiesManager _playerAbilitiesManager = null!;

    private readonly SupportAreaTemplate _template;
    private readonly AbilityTypes _type;
    private readonly Node _graphic = new();
    private readonly Ring _ring;
    private readonly SpriteRenderer _ico;
    private EnemyRadar _radar = null!;
    private Tween _tween;
    private bool _isCallSupport;
    private bool _hasHit;
    private float _delay;
    private float _time;

    public SupportArea(SupportAreaTemplate template, AbilityTypes type, float radius)
    {
        (_template, _type) = (template, type);

        // Over the trees and the crowd, or it would be lost just where it is needed.
        _ring = new Ring(template.Color, width: 0.18f, discAlpha: 0.24f, Layer.Effects) { Radius = radius };
        // The reticle grows with the circle: at a radius of 4 its scale is 0.55 * 4 / 2 = 1.1.
        _ico = new SpriteRenderer
        {
            Sprite = $"fx/{template.Id}",
            Stance = Stance.Flat,
            Layer = Layer.Rings,
            Scale = new Vector2(0.55f * radius / IcoRadius),
        };
        Add(_graphic.With(_ring, _ico));
    }

    public override int HashCode => _template.HashCode;

    public float Radius => _ring.Radius;

    /// <summary>
    /// Tests the centre alone, so the rim may reach outside the bounds.
    /// </summary>
    public bool IsInsideBound =>
        _playerAbilitiesManager.SupportBounds.ScreenBounds.Contains(_camera.Camera.PlaneToLayout(Position));

    /// <summary>Puts it under the pointer, and holds the camera still until it is let go.</summary>
    public SupportArea Set(float delay)
    {
        // Placed and tinted before it turns active, so that a reused circle does not show up where
        // it last was. The flags are cleared with it, or the circle would start in the phase it
        // ended in.
        FollowPointer();
        (_isCallSupport, _hasHit, _delay, Active) = (false, false, delay, true);
        _camera.AddActiveSupport(this);
        _tween = Animate().PopIn(_graphic, CoefBloop, TimeTweenWithoutBloop, TimeTweenBloop);
        return this;
    }

    /// <summary>Calls the planes if it lies within the bounds, and otherwise goes away.</summary>
    /// <returns>Whether the strike is on its way.</returns>
    public bool CallSupport()
    {
        // A quick flick moves the pointer and lets go within one frame.
        FollowPointer();
        if (!IsInsideBound)
        {
            Active = false;
            return false;
        }

        (_time, _isCallSupport) = (0, true);
        // The delay runs down only after the call, so the planes are given all of it, the same
        // time that the hit will take.
        CreatePlanes();
        _camera.RemoveActiveSupport(this);
        return true;
    }

    public void CreatePreLoadObjects()
    {
        for (var i = 0; i < _template.PlanesCount; i++)
            _unitsContainer.CreateNewSupport(_template.Support).CreatePreLoadObjects();
        // One more than BurstCount, for the burst in the middle: seven in all.
        for (var i = 0; i <= BurstCount; i++)
            _unitsContainer.CreateNewVfx(_template.Burst);
    }

    protected internal override void Init() => _radar = new EnemyRadar(_unitsContainer, _battleManager);

    protected override void OnFrame()
    {
        // On unscaled time, so the reticle goes on turning when the game is slowed or stopped,
        // while the blink and the delay below keep to scaled time.
        _ico.Rotation += Time.UnscaledDeltaTime * (_isCallSupport ? 120 : 30);
        if (!_isCallSupport)
        {
            FollowPointer();
            return;
        }

        _ring.Alpha = Blink.Evaluate(_time);
        _time += Time.DeltaTime;
        _delay -= Time.DeltaTime;
        if (_delay >= 0 || _hasHit)
            return;

        // The delay stays below zero during the pop-out, so without this flag each of its frames
        // would hit again.
        _hasHit = true;
        HitTarget();
        ShowBursts();
        _tween.Kill();
        _tween = Animate().PopOut(_graphic, CoefBloop, TimeTweenBloop, TimeTweenWithoutBloop).Hide(this);
    }

    protected override void OnDisable()
    {
        _tween.Kill();
        // Needed for a circle that is put back without a call; after a call the camera is already
        // released, and this only repeats it.
        _camera.RemoveActiveSupport(this);
        base.OnDisable();
    }

    private void FollowPointer()
    {
        // IsInsideBound reads Position, so the move has to come before the tint.
        Position = _camera.Camera.LayoutToPlane(Input.Pointer);
        (_ring.Color, _ico.Color) = IsInsideBound ? (_template.Color, Color.White) : (WrongColor, WrongColor);
    }

    private void CreatePlanes()
    {
        var (formation, heading) = (Random.Play.Range(0, 360), Random.Play.Range(0, 360));
        for (var i = 0; i < _template.PlanesCount; i++)
        {
            // Spaces the planes evenly round the centre, about 3.1 units away for 2.2 on both
            // axes. With three planes and a formation of 30, the offsets are turned by 30, 150 and
            // 270 degrees, while one heading serves them all.
            var offset = Angles.Rotate(new Vector2(_template.PlanesDist), formation + i * 360 / _template.PlanesCount);
            _unitsContainer.CreateSupport(_template.Support, Position, heading, offset, Radius, _delay);
        }
    }

    private void HitTarget()
    {
        var enemies = _radar.GetEnemiesAtRadius(Position, Radius, _template.EnemyTypes);
        foreach (var enemy in enemies)
        {
            // A slow strike deals no damage, only slow energy. The other passes a penetration of
            // 100, which by itself adds 1 to the armour coefficient, the cap in TakeDamage.
            if (_type == AbilityTypes.SupportSlow)
                enemy.TakeSlowDamage(_enemiesDatabase.SlowEnergyMax - _enemiesDatabase.SlowEnergyMin);
            else
                enemy.TakeDamage(float.MaxValue, DamageType.Universal, 100, source: _template.Id);
        }

        if (enemies.Count > 0)
            _googlePlayManager.UnlockAchievement(_template.DestroyAchievementId);
    }

    private void ShowBursts()
    {
        var turn = Random.Decor.Range(0f, 360);
        _unitsContainer.CreateVfx(_template.Burst, Position, Radius / 3.2f);
        // Six bursts, 60 degrees apart, at two thirds of the radius. For a radius of 4 they are
        // given about 0.62 to 0.89, against 1.25 for the middle one.
        for (var i = 0; i < BurstCount; i++)
        {
            var place = Position + Angles.Direction(turn + i * 360f / BurstCount) * Radius * 0.66f;
            _unitsContainer.CreateVfx(_template.Burst, place, Radius / Random.Decor.Range(4.5f, 6.5f));
        }
    }
}
