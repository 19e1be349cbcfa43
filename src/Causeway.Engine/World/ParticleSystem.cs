/*
 * Simulates short-lived sprites in a fixed array whose first Count entries are the living ones.
 * Build looks up the sprites, and Play starts emission from the node's current place. Each late
 * frame then ages and moves the living, closes the gaps left by the dead, and only then emits, so
 * newborns start ageing a frame later. Draw reads the same entries. Positions are kept in world
 * space, so particles stay behind when the node moves.
 */
namespace Causeway.Engine.World;

/// <summary>Leaves particles behind it as it moves, on scaled time. Disabling it stops it and clears them.</summary>
public sealed class ParticleSystem(ParticleSettings settings) : Node
{
    private readonly Particle[] _particles = new Particle[(int)(settings.Rate * settings.Lifetime) + 2];
    private Sprite[] _sprites = [];
    private Vector2 _lastPosition;
    /// <summary>
    /// Births due but not yet made, carried as a fraction between frames. At a rate of 30 and
    /// frames of 1/60 s it grows by 0.5, giving a birth every second frame.
    /// </summary>
    private float _owed;

    public ParticleSettings Settings => settings;

    /// <summary>How many are alive.</summary>
    public int Count { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>
    /// Owing 1 makes the first frame emit at once, and resetting the position avoids a streak from
    /// where emission last ended.
    /// </summary>
    public void Play() => (IsEmitting, _lastPosition, _owed) = (true, WorldPosition, 1);

    /// <summary>Gives off no more; those alive finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    protected override void Build() => _sprites = [.. settings.Sprites.Select(name => App.Sprites[name])];

    protected override void OnDisable() => (IsEmitting, Count) = (false, 0);

    // Late, so that whatever carries it has moved already.
    protected internal override void OnLateFrame()
    {
        var seconds = Time.DeltaTime;
        var alive = 0;
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            particle.Age += seconds / particle.Lifetime;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // Survivors slide down in place; alive never passes the entry being read, so none is
            // overwritten unread.
            if (particle.Age < 1)
                _particles[alive++] = particle;
        }
        Count = alive;

        if (IsEmitting)
            Emit(seconds);
    }

    protected internal override void Draw(FieldPainter painter, in Pose pose)
    {
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            var sprite = _sprites[particle.Sprite];
            // Dividing by the sprite's width makes Size a width in view units: 0.5 over a box 2
            // wide scales by 0.25.
            var scale = new Vector2(settings.Size.Evaluate(particle.Age) / sprite.Box.Width);
            var color = settings.Color.Evaluate(particle.Age).Pack(settings.IsAdditive);
            painter.Draw(
                sprite,
                new Pose(particle.Position, particle.Rotation, scale),
                Stance.Upright,
                color,
                settings.Layer
            );
        }
    }

    /// <summary>Spreads this frame's births along the way it came, so that a fast trail has no gaps.</summary>
    private void Emit(float seconds)
    {
        var random = Random.Decor;
        var position = WorldPosition;
        _owed += settings.Rate * seconds;
        var births = (int)_owed;
        _owed -= births;
        // Births that find the array full are dropped, not owed.
        for (var i = 1; i <= births && Count < _particles.Length; i++)
        {
            var origin = Vector2.Lerp(_lastPosition, position, i / (float)births);
            _particles[Count++] = new Particle
            {
                Position = origin + Isometry.Unproject(random.InsideUnitCircle() * settings.Spread),
                Velocity =
                    Isometry.Unproject(random.InsideUnitCircle() * settings.Scatter) + Isometry.Up(settings.Rise),
                Lifetime = settings.Lifetime * random.Range(2 / 3f, 1),
                Rotation = settings.Spin > 0 ? random.Range(0f, 360) : 0,
                Spin = random.Range(-settings.Spin, settings.Spin),
                Sprite = random.Range(0, _sprites.Length),
            };
        }
        _lastPosition = position;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Rotation;
        public float Spin;
        public int Sprite;
    }
}
