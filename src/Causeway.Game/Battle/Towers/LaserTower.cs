/*
 * Keeps up to ToolsCount beams burning, each on a different enemy. Every frame the search first
 * fills the free places in the enemy list, then a beam is lit for each enemy that has none, and
 * the muzzle flashes and the hum follow from the number of beams. A beam leaves only through
 * RemoveEnemyAndLaser, which frees its place for the next search. The enemy and beam lists must
 * therefore change together.
 */
using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Projectiles;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Towers;

/// <summary>Holds a beam on each of several enemies at once. It neither turns nor reloads.</summary>
public sealed class LaserTower(LaserTowerTemplate template) : TowerController(template)
{
    private const float TimeVfxCreate = 0.18f;
    private const float SoundFadeSpeed = 2;
    private const int VfxStartCount = 2;
    private const int TeleportationEnemyVfxCount = 2;

    private static readonly TweenProperty Volume = TweenProperty.Of<AudioSource>(
        source => source.Volume,
        (source, volume) => source.Volume = volume
    );

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    private readonly LaserTowerTemplate _laser = template;
    private readonly PinnedEffects _vfx = new();

    // The two run in step: the beam at an index is on the enemy at that index.
    private readonly List<EnemyController> _enemies = new(10);
    private readonly List<LaserController> _lasers = new(10);
    /// <summary>
    /// Starts past the interval, so the first beam flashes at once.
    /// </summary>
    private float _timeVfxCreateTimer = float.MaxValue;
    private Tween _soundFade;

    /// <summary>Where the beams leave from.</summary>
    public Vector2 ToolPos => Muzzle(0);

    public Curve DamageCurve => _laser.DamageCurve;

    /// <summary>A beam has ended itself. The others keep their share of the damage until the next one is lit.</summary>
    public void RemoveEnemyAndLaser(EnemyController enemy, LaserController laser)
    {
        // The enemy goes only if its beam was still listed, so a beam that ends after ResetValues
        // has cleared the lists changes nothing. The search never adds an enemy twice, so both
        // removals strike the same index.
        if (_lasers.Remove(laser))
            _enemies.Remove(enemy);
    }

    public override void CreatePreLoadObjects()
    {
        PreLoadVfx(Effects.MuzzleLaser, VfxStartCount);
        _unitsContainer.CreateNewLaser().CreatePreLoadObjects();
        if (_labUpdatesManager.IsBuyedAbilityTypes(AbilityTypes.Teleportation))
            PreLoadVfx(_enemiesDatabase.TeleportationVfx, TeleportationEnemyVfxCount);
    }

    protected override void OnEnable()
    {
        // A fade still running from OnDisable would pull the volume down against UpdateSoundFade.
        _soundFade.Kill();
        base.OnEnable();
    }

    protected override void OnFrame()
    {
        // The search has to precede UpdateLasers for a new enemy to get its beam in the same
        // frame, and the flashes and the hum read the beam count that results.
        SearchTarget();
        UpdateLasers();
        VfxCreatorUpdate();
        _vfx.CheckVfx();
        _vfx.TrackVfx(ToolPos);
        UpdateSoundFade();
        base.OnFrame();
    }

    protected override void OnDisable()
    {
        // Its frames stop here, so a tween has to finish what they would have done to the hum.
        _soundFade = Animate().To(AudioSource, Volume, 0, 1 / SoundFadeSpeed, Ease.Linear);
        base.OnDisable();
    }

    protected override void ResetValues()
    {
        base.ResetValues();
        _enemies.Clear();
        _lasers.Clear();
        _vfx.Clear();
        _timeVfxCreateTimer = float.MaxValue;
    }

    private protected override void SearchTarget()
    {
        // Each pass takes the nearest enemy not yet held, and the list passed as the exception
        // grows with each find. It stops when the places are full or no candidate is left; enemies
        // already held are not exchanged for nearer ones.
        while (
            _enemies.Count < _parameters.ToolsCount
            && EnemyRadar.FindNearestEnemyByDistance(FindCandidates(except: _enemies), UnitPosition) is { } enemy
        )
        {
            _enemies.Add(enemy);
        }
    }

    private void UpdateLasers()
    {
        // The beam count is also the index of the first enemy without a beam: with two beams and
        // three enemies, the new beam goes to index 2.
        while (_lasers.Count < _enemies.Count)
        {
            var enemy = _enemies[_lasers.Count];
            _lasers.Add(_unitsContainer.CreateLaser(this, enemy, _parameters.Damage, _parameters.Abilities));
            // A new beam changes the count, so the older beams must be given it as well.
            SetLasersDamageByCount();
            PlayShootSound();
        }

        if (_lasers.Count > 0)
            ShowAnimation();
    }

    private void SetLasersDamageByCount()
    {
        if (!_laser.DecreaseDamageByCount)
            return;

        foreach (var laser in _lasers)
            laser.SetDamage(_parameters.Damage, _lasers.Count);
    }

    private void VfxCreatorUpdate()
    {
        // Flashes come at least 0.18 seconds apart. The timer runs on without beams until it
        // passes that, then waits there for the next beam.
        if (_timeVfxCreateTimer < TimeVfxCreate)
        {
            _timeVfxCreateTimer += Time.DeltaTime;
        }
        else if (_lasers.Count > 0)
        {
            _timeVfxCreateTimer = 0;
            _vfx.Add(_unitsContainer.CreateVfx(Effects.MuzzleLaser, ToolPos));
        }
    }

    /// <summary>
    /// Full volume while any beam burns; after the last one it falls by 2 a second, from 1 to
    /// silence in half a second of unscaled time.
    /// </summary>
    private void UpdateSoundFade() =>
        AudioSource.Volume = _lasers.Count > 0 ? 1 : AudioSource.Volume - SoundFadeSpeed * Time.UnscaledDeltaTime;
}
