namespace Causeway.Game.Battle.Towers;

/// <summary>A ring that keeps rippling out from a tower: to the edge of the aura it gives, or round its foot while it receives one.</summary>
public sealed class AuraEffect : Node
{
    private const float FootRadius = 2.05f;

    /// <summary>The colour of everything that shows an aura.</summary>
    public static readonly Color Tint = Color.Hex(0xf4ff7a);

    private readonly Ring _ring;
    private readonly Curve _siveCurve;
    private readonly Curve _alphaCurve;
    private float _time;

    private AuraEffect(Ring ring, Curve size, Curve alpha) =>
        (_ring, _siveCurve, _alphaCurve) = (Add(ring), size, alpha);

    public static AuraEffect Given() =>
        new(
            new Ring(Tint, width: 0.09f, discAlpha: 0.08f),
            size: new((0, 0.25f), (0.5f, 0.66f), (1.1f, 0.91f), (1.8f, 1), (4, 1)) { Loops = true },
            alpha: new((0, 0), (0.3f, 0.6f), (1.6f, 0.5f), (2.6f, 0), (4, 0)) { Loops = true }
        );

    public static AuraEffect Received() =>
        new(
            new Ring(Tint, width: 0.08f, discAlpha: 0.3f) { Radius = FootRadius },
            size: new((0, 0.92f), (1, 1), (2, 0.92f)) { Loops = true },
            alpha: new((0, 0.3f), (1, 0.7f), (2, 0.3f)) { Loops = true }
        );

    /// <summary>Shows the reach of the aura that the tower gives.</summary>
    public void Set(float radius) => (_ring.Radius, Active) = (radius, true);

    /// <summary>Shows the ring while any tower's aura is received.</summary>
    public void Set(IReadOnlyList<TowerController> towers) => Active = towers.Count > 0;

    protected override void OnEnable() => (_time, _ring.Scale) = (0, Vector2.Zero);

    protected override void OnFrame()
    {
        _time += Time.UnscaledDeltaTime;
        _ring.Scale = new Vector2(_siveCurve.Evaluate(_time));
        _ring.Alpha = _alphaCurve.Evaluate(_time);
    }
}
