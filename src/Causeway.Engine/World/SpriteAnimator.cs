namespace Causeway.Engine.World;

/// <summary>Plays the frames of an animation on scaled time, from the first whenever it is enabled.</summary>
public sealed class SpriteAnimator(string animation, float framesPerSecond = 24) : SpriteRenderer
{
    private Sprite[] _frames = [];
    private float _time;

    public float Speed { get; set; } = 1;

    /// <summary>Starts over at the end, where a single play shows nothing more.</summary>
    public bool Loops { get; init; }

    /// <summary>Seconds that one play takes at speed 1.</summary>
    public float Length => _frames.Length / framesPerSecond;

    protected override void Build() => _frames = App.Sprites.Frames(animation);

    protected override void OnEnable() => Show(0);

    protected internal override void OnFrame() => Show(_time + Time.DeltaTime * Speed);

    private void Show(float time)
    {
        _time = Loops ? time % Length : time;
        var frame = (int)(_time * framesPerSecond);
        Sprite = frame < _frames.Length ? _frames[frame] : null;
    }
}
