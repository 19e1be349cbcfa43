namespace Causeway.Game.Battle.Hud;

/// <summary>An outline that keeps rippling out from its parent's plate, asking for a click.</summary>
internal sealed class Beckon : Image
{
    private const float Period = 1.4f;
    private const float Reach = 20;

    private float _phase;

    public Beckon(Color color)
        : base("ui/frame") => this.Tinted(color).Fill().Floating();

    protected override void OnFrame()
    {
        _phase = (_phase + Time.UnscaledDeltaTime / Period) % 1;
        Size = new Vector2(2 * Reach * _phase * (2 - _phase));
        Alpha = 1 - _phase;
    }
}
