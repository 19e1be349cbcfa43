namespace Causeway.Game.Battle.Abilities;

/// <summary>The round face of everything that charges: an icon in a ring that fills, and turns amber when it is ready.</summary>
public sealed class ChargeGauge : Element
{
    private readonly Element _ready;
    private readonly Image _glow;
    private float _readyTime;

    public ChargeGauge(string icon, float size)
    {
        _glow = Disc("ui/glow", Theme.Amber, size * 1.75f).Floating().Hidden();
        Fill = Disc("ui/ring", Theme.Cyan, size);
        Fill.FillMethod = FillMethod.Radial;
        _ready = Disc("ui/ring", Theme.Amber, size).Hidden();
        Ico = Icon(icon, size * 0.58f);
        this.Sized(size, size)
            .With(
                _glow,
                Disc("ui/round_button", Color.White, size - 2),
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
    }

    private static Image Disc(string sprite, Color color, float size) =>
        new Image(sprite).Tinted(color).Sized(size, size);
}
