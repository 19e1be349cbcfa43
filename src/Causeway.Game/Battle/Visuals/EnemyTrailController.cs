namespace Causeway.Game.Battle.Visuals;

/// <summary>One print of a foot, a wheel or a tread.</summary>
public sealed class EnemyTrailController() : FadingDecal(AlphaCurve)
{
    private static readonly Curve AlphaCurve = new((0, 0.42f), (1.2f, 0.32f), (3.5f, 0));

    public void Set(Sprite sprite, Vector2 pos, float rotation, Color color) => Show(sprite, pos, rotation, color);
}
