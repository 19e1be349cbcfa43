namespace Causeway.Engine.World;

/// <summary>What a <see cref="ParticleSystem"/> gives off. Lengths are in view units and times in seconds.</summary>
public sealed record ParticleSettings
{
    /// <summary>Each particle takes one of these sprites.</summary>
    public required IReadOnlyList<string> Sprites { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; } = 30;

    /// <summary>The longest life; the shortest is two thirds of it.</summary>
    public float Lifetime { get; init; } = 1;

    /// <summary>Radius of the disc that they are born in.</summary>
    public float Spread { get; init; }

    /// <summary>Greatest speed in a random direction.</summary>
    public float Scatter { get; init; }

    /// <summary>Speed straight up.</summary>
    public float Rise { get; init; }

    /// <summary>Greatest degrees a second either way; above 0 they are also born at a random angle.</summary>
    public float Spin { get; init; }

    /// <summary>Width over a life from 0 to 1.</summary>
    public Curve Size { get; init; } = Curve.Constant(0.5f);

    /// <summary>Tint over a life from 0 to 1.</summary>
    public Gradient Color { get; init; } = new((0, Graphics.Color.White));

    public bool IsAdditive { get; init; }

    public Layer Layer { get; init; } = Layer.Effects;
}
