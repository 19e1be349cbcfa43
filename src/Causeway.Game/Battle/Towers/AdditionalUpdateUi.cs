namespace Causeway.Game.Battle.Towers;

/// <summary>The pips on the edge of a tower's plate that count the levels of its extra bonus.</summary>
public sealed class AdditionalUpdateUi : Node
{
    public const int MaxLevel = 3;

    private readonly SpriteRenderer[] _sectors = new SpriteRenderer[MaxLevel];

    public AdditionalUpdateUi()
    {
        for (var i = 0; i < MaxLevel; i++)
            _sectors[i] = Add(new SpriteRenderer { Position = new(-1.1f, 0.5f - 0.5f * i), DepthBias = 0.3f });
    }

    /// <param name="level">How many levels are bought.</param>
    public void Set(bool isEnable, int level, bool isBig)
    {
        for (var i = 0; i < MaxLevel; i++)
        {
            var state =
                level == MaxLevel ? "full"
                : i < level ? "on"
                : "off";
            _sectors[i].Sprite = isBig ? $"fx/sector_{state}_big" : $"fx/sector_{state}";
            _sectors[i].Active = isEnable;
        }
    }
}
