using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Levels;

/// <summary>A row of three stars that fill from the left with the share of lives kept.</summary>
public sealed class StarStat(float starSize) : View
{
    private readonly LevelStar[] _stars = [new(starSize), new(starSize), new(starSize)];

    private float SharePerStar => 1f / _stars.Length;

    public void SetDifficulty(Difficulty difficulty)
    {
        foreach (var star in _stars)
            star.Set(difficulty);
    }

    /// <param name="amount">Of the whole row, 0..1.</param>
    public void SetFill(float amount)
    {
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].SetFill((amount - i * SharePerStar) / SharePerStar);
    }

    /// <summary>Rounds a share down to half stars, forgiving a hundredth of one.</summary>
    public float ClampAmount(float amount)
    {
        var stars = amount / SharePerStar;
        var part = stars % 1;
        return (
                (int)stars
                + (
                    part >= 0.99f ? part
                    : part < 0.49f ? 0
                    : 0.5f
                )
            ) / _stars.Length;
    }

    protected override Element Layout() => Row([.. _stars]).Spaced(starSize / 6);
}
