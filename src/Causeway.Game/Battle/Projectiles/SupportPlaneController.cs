/*
 * Flies a strike's plane along one straight line and lets its bombs go at the first moment of the
 * pass. Init loads the pictures once, then Set places the plane, fires the rockets and switches it
 * on; OnEnable starts what belongs to one pass, and OnFrame moves the plane until its time is up.
 * Switching itself off ends the pass, so every field that a pass uses is set again in Set or
 * OnEnable.
 */
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Visuals;
using Causeway.Game.Core.Audio;

namespace Causeway.Game.Battle.Projectiles;

/// <summary>A pooled plane of a strike. It crosses the target in a straight line, having let all its bombs go at the start.</summary>
public sealed class SupportPlaneController : IsometricUnit
{
    /// <summary>Seconds that it flies on after it is as far past the target as it started before it.</summary>
    private const float RunOut = 3;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    private readonly SupportPlaneTemplate _template;
    private readonly SpriteRenderer _shadow = new() { Layer = Layer.Decals };
    private readonly AudioSource _audioSource = new() { PitchVariation = 0.08f, Volume = 0.6f };
    private readonly (Node Anchor, string Point)[] _engines = [(new(), "engine0"), (new(), "engine1")];
    private Sprite[] _shadows = [];
    private Vector2 _velocity;
    private float _delay;
    private float _time;

    public SupportPlaneController(SupportPlaneTemplate template)
    {
        _template = template;
        _spriteRenderer.Layer = Layer.Air;
        this.With(_shadow, _audioSource, _engines[0].Anchor, _engines[1].Anchor);
    }

    public override int HashCode => _template.HashCode;

    /// <summary>Starts it so far back that it is over <paramref name="targetPos"/> + <paramref name="deltaPos"/> after the delay.</summary>
    public void Set(Vector2 targetPos, float angFly, Vector2 deltaPos, float targetRadius, float delay)
    {
        (_delay, _angle) = (delay, angFly);
        // With a speed of 22 and a delay of 1.5, the plane starts 33 units before its crossing
        // point.
        _velocity = Angles.Direction(_angleView) * _template.Speed;
        Position = targetPos + deltaPos - _velocity * delay;
        _shadow.Sprite = _shadows[GetViewId()];
        foreach (var (anchor, point) in _engines)
            anchor.Position = View.Point(point);

        // Drawn once, before the loop, so the bombs of one pass leave side by side at the same
        // angle and differ only in their aim.
        var angle = _angleView + Random.Play.Range(-_template.AngDelta, _template.AngDelta);
        for (var i = 0; i < _template.RocketCount; i++)
        {
            // The aim scatters around the target itself; deltaPos shifts only the plane's line.
            var aim = targetPos + targetRadius * Random.Play.InsideUnitCircle();
            _unitsContainer.CreateRocket(
                _template.Rocket,
                Position + View.Point("center"),
                aim,
                angle,
                _template.Speed
            );
        }
        // Comes last because OnEnable hangs the trails on the engine anchors, which must already
        // stand where this view has its engines.
        Active = true;
    }

    /// <summary>
    /// Fills the pools with what one pass takes: a trail for each engine and a rocket for each turn
    /// of the bomb loop in Set.
    /// </summary>
    public void CreatePreLoadObjects()
    {
        foreach (var _ in _engines)
            _unitsContainer.CreateNewTrail(Trails.Plane);
        for (var i = 0; i < _template.RocketCount; i++)
            _unitsContainer.CreateNewRocket(_template.Rocket).CreatePreLoadObjects();
    }

    protected internal override void Init()
    {
        var views = AnimationViews.Load(App.Sprites, "plane");
        InitGraphic(views);
        // One shadow for each view, in the same order, so that the id of the plane's view also
        // finds its shadow. Set indexes this array and needs Init to have run.
        _shadows = [.. views.Select((_, view) => App.Sprites[$"plane/shadow/h{view:00}"])];
    }

    protected override void OnEnable()
    {
        foreach (var (anchor, _) in _engines)
            _unitsContainer.CreateTrail(Trails.Plane, anchor);
        _time = 0;
        _audioManager.PlayOneShot(_audioSource, "battle/plane", isTimeScale: true);
        base.OnEnable();
    }

    protected override void OnFrame()
    {
        _time += Time.DeltaTime;
        // The plane is over its crossing point at one delay and equally far beyond it at two. With
        // a delay of 1.5 it vanishes after 6 seconds.
        if (_time > _delay * 2 + RunOut)
            Active = false;
        else
            Position += _velocity * Time.DeltaTime;
    }
}
