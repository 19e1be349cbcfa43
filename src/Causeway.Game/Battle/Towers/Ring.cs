namespace Causeway.Game.Battle.Towers;

/// <summary>A circle on the ground: a line, and inside it a faint disc of the same colour.</summary>
public sealed class Ring : Node, ITinted
{
    private const float ThetaScale = 0.01f;

    private readonly LineRenderer _line;
    private readonly SpriteRenderer _disc;
    private readonly float _discAlpha;

    /// <param name="discAlpha">The disc's opacity as a share of the line's.</param>
    public Ring(Color color, float width, float discAlpha, Layer lineLayer = Layer.Rings)
    {
        _discAlpha = discAlpha;
        _disc = Add(
            new SpriteRenderer
            {
                Sprite = "fx/disc",
                Stance = Stance.Flat,
                Layer = Layer.Rings,
            }
        );
        _line = Add(
            new LineRenderer
            {
                Sprite = "fx/line",
                Layer = lineLayer,
                Width = width,
                IsClosed = true,
            }
        );
        Color = color;
    }

    public Color Color
    {
        get => _line.Color;
        set => (_line.Color, _disc.Color) = (value, value with { A = value.A * _discAlpha });
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>To the line's outer edge.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            DrawCircle();
        }
    }

    private void DrawCircle()
    {
        _disc.Scale = new Vector2(Radius);
        _line.Points.Clear();
        for (var i = 1; i <= (int)(1 / ThetaScale); i++)
            _line.Points.Add(Angles.Direction(i * ThetaScale * 360) * (Radius - _line.Width / 2));
    }
}
