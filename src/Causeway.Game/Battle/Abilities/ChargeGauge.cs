namespace Causeway.Game.Battle.Abilities;

/// <summary>The round face of everything that charges: an icon in a ring that fills, and turns amber when it is ready.</summary>
public sealed class ChargeGauge : Element
{
    private const float SweepAlpha = 0.4f;

    /// <summary>The fill again, across the whole face: the ring alone is too thin to read on a small gauge.</summary>
    private readonly Image _sweep;

    private readonly Element _ready;
    private readonly Image _glow;
    private float _readyTime;

    public ChargeGauge(string icon, float size)
    {
        _glow = Disc("ui/glow", Theme.Amber, size * 1.75f).Floating().Hidden();
        Fill = Disc("ui/ring", Theme.Cyan, size);
        _sweep = Disc("ui/circle", Theme.Cyan, size - 4);
        Fill.FillMethod = _sweep.FillMethod = FillMethod.Radial;
        _sweep.FillAmount = 0;
        _ready = Disc("ui/ring", Theme.Amber, size).Hidden();
        Ico = Icon(icon, size * 0.58f);
        this.Sized(size, size)
            .With(
                _glow,
                Disc("ui/round_button", Color.White, size - 2),
                _sweep,
                Disc("ui/ring", Theme.Night, size),
                Fill,
                _ready,
                Ico
            );
    }

    public Image Fill { get; }

    public Image Ico { get; }

    public bool IsReady
    {
        get => _ready.Active;
        set => _ready.Active = _glow.Active = value;
    }

    protected override void OnFrame()
    {
        _readyTime = IsReady ? _readyTime + Time.UnscaledDeltaTime : 0;
        _glow.Alpha = 0.65f + 0.3f * MathF.Cos(_readyTime * 3);
        (_sweep.FillAmount, _sweep.Alpha) = (IsReady ? 0 : Fill.FillAmount, SweepAlpha * Fill.Alpha);
    }

    private static Image Disc(string sprite, Color color, float size) =>
        new Image(sprite).Tinted(color).Sized(size, size);
}
