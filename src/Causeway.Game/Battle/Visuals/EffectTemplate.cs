using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Visuals;

/// <summary>How a one-shot effect looks and sounds.</summary>
/// <param name="Id">Also names its animation, <c>fx/id</c>, unless <see cref="Animation"/> says otherwise.</param>
public sealed record EffectTemplate(string Id)
{
    public int HashCode { get; } = StringHash.Of(Id);
    public string Animation { get; init; } = $"fx/{Id}";
    public float FramesPerSecond { get; init; } = 30;

    /// <summary>The picture's scale at radius 1.</summary>
    public float Size { get; init; } = 1;

    /// <summary>View units by which the picture is drawn above the place that it is given.</summary>
    public float Lift { get; init; }

    public Stance Stance { get; init; }
    public Layer Layer { get; init; } = Layer.Effects;
    public bool IsRandomRotationX { get; init; } = true;
    public bool IsRandomRotationY { get; init; }
    public bool IsRandomRotation { get; init; }
    public (float Min, float Max)? RandomSpeed { get; init; }

    /// <summary>When set, it replaces the radius that the effect is given.</summary>
    public (float Min, float Max)? RandomSize { get; init; }

    public Gradient? RandomColor { get; init; }

    /// <summary>Degrees added to the heading that the effect is given.</summary>
    public float AngToBaseDirection { get; init; }

    /// <summary>One of these plays at each showing.</summary>
    public IReadOnlyList<Clip> Sounds { get; init; } = [];
}
