using Causeway.Game.Battle.Units;

namespace Causeway.Game.Battle.Visuals;

/// <summary>Particles that follow a moving object, and outlive it until the last of them has faded.</summary>
public sealed class TrailController : PooledNode
{
    private readonly ParticleSystem _particleSystem;
    private Node _trackTransform = null!;
    private PooledNode? _carrier;
    private int _carrierSpawn;
    private float _timeNoEmission;

    public TrailController(TrailTemplate template)
    {
        HashCode = template.HashCode;
        _particleSystem = Add(new ParticleSystem(template.Particles));
    }

    public override int HashCode { get; }

    public bool IsEmitting => _particleSystem.IsEmitting;

    public TrailController Set(Node trackTransform)
    {
        (_trackTransform, _carrier, _timeNoEmission) = (trackTransform, null, 0);
        Position = trackTransform.WorldPosition;
        Active = true;
        return this;
    }

    /// <summary>Gives off no more; the particles that are alive finish.</summary>
    public void StopImmediately() => _particleSystem.Stop();

    protected override void OnEnable()
    {
        _particleSystem.Play();
        base.OnEnable();
    }

    protected override void OnFrame()
    {
        if (_timeNoEmission > _particleSystem.Settings.Lifetime)
        {
            Active = false;
            return;
        }

        if (IsEmitting && HasLostTrack())
            StopImmediately();
        _timeNoEmission = _particleSystem.Count == 0 ? _timeNoEmission + Time.DeltaTime : 0;
        if (IsEmitting)
            Position = _trackTransform.WorldPosition;
    }

    // A pooled carrier can end and be launched anew between two frames. It is noted here and not in Set, which may
    // run just before the carrier is switched on.
    private bool HasLostTrack()
    {
        if (_carrier is null && (_carrier = _trackTransform.FindAbove<PooledNode>()) is not null)
            _carrierSpawn = _carrier.SpawnCount;
        return !_trackTransform.IsActiveInTree || _carrier?.IsStill(_carrierSpawn) == false;
    }
}
