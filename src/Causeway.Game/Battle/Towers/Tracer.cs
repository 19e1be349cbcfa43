/*
 * Draws a short-lived streak between two points with a two-point line. Fire stores the ends and
 * switches the node on; each frame then ages the streak, and it switches itself off at age 1. The
 * factory methods fix the colour, width, lifetime and length.
 */
namespace Causeway.Game.Battle.Towers;

/// <summary>The streak of a shot on its way. It is only a picture: the hit has landed already.</summary>
public sealed class Tracer : Node
{
    private readonly LineRenderer _line;
    private readonly float _seconds;
    private readonly float _length;
    private Vector2 _from;
    private Vector2 _to;
    /// <summary>
    /// The share of the lifetime that has passed, from 0 at the shot, not seconds.
    /// </summary>
    private float _age;

    /// <param name="length">The share of the way that the streak covers at once.</param>
    private Tracer(Color color, float width, float seconds, float length)
    {
        (_seconds, _length, Active) = (seconds, length, false);
        _line = Add(
            new LineRenderer
            {
                Sprite = "fx/beam",
                Layer = Layer.Effects,
                Color = color,
                Width = width,
                Points = { default, default },
            }
        );
    }

    public static Tracer Bullet() => new(Color.Hex(0xffe27a), width: 0.17f, seconds: 0.09f, length: 0.45f);

    /// <summary>
    /// A length above 1 puts the front end on the target from the first frame.
    /// </summary>
    public static Tracer Sniper() => new(Color.Hex(0xfff6d8), width: 0.26f, seconds: 0.24f, length: 3);

    public static Tracer Pellet() => new(Color.Hex(0xffb04a), width: 0.18f, seconds: 0.15f, length: 0.55f);

    public void Fire(Vector2 from, Vector2 to)
    {
        (_from, _to, _age) = (from - WorldPosition, to - WorldPosition, 0);
        Active = true;
        Stretch();
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime / _seconds;
        Stretch();
        Active = _age < 1;
    }

    protected override void OnDisable() => Active = false;

    private void Stretch()
    {
        // The tail lags because its age is squared. For a bullet at age 0.5 the tail is at 0.25 of
        // the way, the front at 0.95, and the alpha is 0.75.
        _line.Points[0] = Vector2.Lerp(_from, _to, _age * _age);
        _line.Points[1] = Vector2.Lerp(_from, _to, MathF.Min(_age + _length, 1));
        _line.Alpha = 1 - _age * _age;
    }
}
