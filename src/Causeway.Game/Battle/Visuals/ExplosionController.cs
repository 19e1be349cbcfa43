/*
 * Plays one effect template per node, again and again. Every Set overload ends in the one that
 * places the node and switches it on; OnEnable then varies the look, starts the countdown and
 * plays a sound. OnFrame switches the node off when the time is up, and OnDisable clears what one
 * showing could pass on to the next.
 */
using Causeway.Game.Battle.Units;
using Causeway.Game.Core.Audio;

namespace Causeway.Game.Battle.Visuals;

/// <summary>A one-shot animated effect, such as a blast or a muzzle flash. It does no damage.</summary>
public sealed class ExplosionController : PooledNode
{
    [Inject]
    private readonly AudioManager _audioManager = null!;

    private readonly SpriteAnimator _animator;
    private readonly AudioSource _audioSource = new() { IsPositional = true, PitchVariation = 0.08f };
    private float _timer;

    public ExplosionController(EffectTemplate template)
    {
        Template = template;
        _animator = new SpriteAnimator(template.Animation, template.FramesPerSecond)
        {
            Position = Isometry.Up(template.Lift),
            Scale = new Vector2(template.Size),
            Stance = template.Stance,
            Layer = template.Layer,
        };
        this.With(_animator, _audioSource);
    }

    public EffectTemplate Template { get; }

    public override int HashCode => Template.HashCode;

    public ExplosionController Set(Vector2 pos) => Set(pos, radius: 1);

    public ExplosionController Set(Vector2 pos, Color color, float radius)
    {
        // Set before the node is switched on, so a template with a RandomColor replaces this
        // colour.
        _animator.Color = color;
        return Set(pos, radius);
    }

    public ExplosionController Set(Vector2 pos, float radius, float ang)
    {
        Rotation = Template.AngToBaseDirection + ang;
        return Set(pos, radius);
    }

    public ExplosionController Set(Vector2 pos, float radius)
    {
        (Position, Scale) = (pos, new Vector2(radius));
        // Comes last because OnEnable may overwrite the scale and rotation with the template's
        // random ones; assigned afterwards, the caller's values would undo them.
        Active = true;
        return this;
    }

    protected override void OnEnable()
    {
        Vary(Random.Decor);
        base.OnEnable();
        // Read after Vary has chosen the speed: a 1 s animation at speed 0.9 needs about 1.11 s,
        // and would be cut short otherwise.
        _timer = _animator.Length / _animator.Speed;
        if (Template.Sounds.Count > 0)
            _audioManager.PlayOneShot(_audioSource, Random.Decor.Pick(Template.Sounds), true);
    }

    protected override void OnFrame()
    {
        _timer -= Time.DeltaTime;
        if (_timer < 0)
            Active = false;
    }

    /// <summary>
    /// A later Set without a colour or an angle would otherwise show the previous ones. Flips and
    /// speed need no reset: Vary assigns the flips every time, and the speed whenever the template
    /// varies it.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        (Scale, Rotation, _animator.Color) = (Vector2.One, 0, Color.White);
    }

    private void Vary(RandomSource random)
    {
        _animator.FlipX = Template.IsRandomRotationX && random.Coin();
        _animator.FlipY = Template.IsRandomRotationY && random.Coin();
        // Replaces the heading given to Set, including AngToBaseDirection.
        if (Template.IsRandomRotation)
            Rotation = random.Range(0, 360);
        if (Template.RandomSize is { } size)
            Scale = new Vector2(random.Range(size.Min, size.Max));
        if (Template.RandomColor is { } colors)
            _animator.Color = colors.Evaluate(random.Value());
        if (Template.RandomSpeed is { } speed)
            _animator.Speed = random.Range(speed.Min, speed.Max);
    }
}
