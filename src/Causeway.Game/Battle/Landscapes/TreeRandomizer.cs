namespace Causeway.Game.Battle.Landscapes;

/// <summary>Gives a tree a pace and a tint of its own, so that a wood of a few sprites does not look stamped.</summary>
/// <param name="speed">The range of its animation speed; null leaves the speed alone.</param>
/// <param name="colors">The tints to choose from; null leaves the colour alone.</param>
public sealed class TreeRandomizer(Tree tree, RandomSource random, (float Min, float Max)? speed, Gradient? colors)
    : Component
{
    private readonly bool _isRandomSpeed = speed is not null;
    private readonly float _minSpeed = speed?.Min ?? 1;
    private readonly float _maxSpeed = speed?.Max ?? 1;
    private readonly Gradient? _colorRandomizer = colors;

    protected override void OnCreate()
    {
        if (_isRandomSpeed)
            tree.Speed = random.Range(_minSpeed, _maxSpeed);
        if (_colorRandomizer is not null)
            tree.Color = _colorRandomizer.Evaluate(random.Value());
    }
}
