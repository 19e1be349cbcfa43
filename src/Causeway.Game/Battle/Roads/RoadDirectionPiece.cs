namespace Causeway.Game.Battle.Roads;

/// <summary>One arrow or corner mark of a road, which lights up and fades as a runner passes.</summary>
public sealed class RoadDirectionPiece : SpriteRenderer
{
    private static readonly Curve AlphaCurve = new((0, 0), (0.12f, 1), (1.1f, 0.75f), (2.2f, 0));

    private float _time;

    public RoadDirectionPiece() => (Stance, Layer, Active) = (Stance.Flat, Layer.Plates, false);

    public bool IsActive() => Active;

    /// <param name="isBack">The runner is on its way back, so the arrow points the other way.</param>
    public void Show(bool isBack)
    {
        (_time, Alpha, FlipX) = (0, 0, isBack);
        Active = true;
    }

    protected override void OnFrame()
    {
        Alpha = AlphaCurve.Evaluate(_time);
        Active = _time == 0 || Alpha > 0;
        _time += Time.UnscaledDeltaTime;
    }
}
