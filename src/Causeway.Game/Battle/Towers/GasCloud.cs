using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Towers;

/// <summary>The look of one release of gas: a plume from the vent, and a bank of cloud that rolls out to the edge of the range.</summary>
public sealed class GasCloud : Node
{
    private const float Seconds = 1.7f;
    private const int Puffs = 34;

    private static readonly Curve Reach = new((0, 0.12f), (0.12f, 0.48f), (0.3f, 0.76f), (0.55f, 0.9f), (1, 0.95f));
    private static readonly Curve Density = new((0, 0), (0.08f, 0.62f), (0.45f, 0.42f), (1, 0));
    private static readonly Color Bright = Color.Hex(0xf0ff8c);
    private static readonly Color Deep = Color.Hex(0xa6ec3c);

    private readonly SpriteAnimator _wave = new("fx/gas", 20) { Layer = Layer.Rings, Alpha = 0.55f };
    private readonly ParticleSystem _plume = new(
        new ParticleSettings
        {
            Sprites = Trails.Smoke,
            Rate = 26,
            Lifetime = 0.9f,
            Spread = 0.1f,
            Scatter = 0.7f,
            Rise = 1.3f,
            Spin = 70,
            Size = new((0, 0.35f), (1, 1.3f)),
            Color = new((0, Bright with { A = 0.9f }), (1, Deep with { A = 0 })),
        }
    );
    private Sprite[] _sprites = [];
    private float _radius;
    private float _turn;
    private float _age;

    /// <param name="vent">The vent's offset from the tower.</param>
    public void Release(Vector2 vent, float radius)
    {
        Active = false;
        (_radius, _turn, _age) = (radius, Random.Decor.Range(0f, 360), 0);
        _plume.Position = vent;
        _wave.Scale = new Vector2(radius * 0.95f);
        Active = true;
        _plume.Play();
    }

    protected override void Build()
    {
        _sprites = [.. Trails.Smoke.Select(name => App.Sprites[name])];
        this.With(_wave, _plume);
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime / Seconds;
        if (_age > 0.3f)
            _plume.Stop();
        if (_age >= 1)
            Active = false;
    }

    // The puffs stand among the enemies, so that these wade through the cloud. Steps of the golden ratio make them
    // uneven without anything to remember.
    protected override void Draw(FieldPainter painter, in Pose pose)
    {
        var (reach, density) = (Reach.Evaluate(_age) * _radius, Density.Evaluate(_age));
        for (var i = 0; i < Puffs; i++)
        {
            var odd = i * 0.618f % 1;
            var sprite = _sprites[i % _sprites.Length];
            var place = Angles.Direction(_turn + i * 360f / Puffs) * reach * (1 - 0.45f * odd * odd);
            var size = (0.7f + 0.3f * reach) * (1 - 0.3f * odd) / sprite.Box.Width;
            var puff = new Pose(
                pose.Position + place + Isometry.Up(0.15f + 0.4f * _age),
                odd * 360 + (odd - 0.5f) * 140 * _age,
                new Vector2(size)
            );
            var color = Color.Lerp(Bright, Deep, odd) with { A = density };
            painter.Draw(sprite, puff, Stance.Upright, color.Pack(), Layer.Standing, depthBias: 0.4f);
        }
    }
}
