using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Battle.Hud;

/// <summary>One kind of enemy in the coming wave, with its count. A click shows its stats.</summary>
public sealed class UnitNextIco : View
{
    internal static readonly Vector2 CardSize = new(92, 108);

    private const float TimeToMove = 0.3f;

    [Inject]
    private readonly InterfacePanel _interfacePanel = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private ButtonCustom _button = null!;
    private Image _image = null!;
    private Text _text = null!;
    private EnemyTemplate _enemy = null!;
    private Tween _moveTween;

    /// <summary>Shows an entry, and slides to the middle of its parent. The player has now met this enemy.</summary>
    public UnitNextIco Set(EnemyIcoParameters entry)
    {
        _enemy = entry.Enemy;
        _image.Sprite = _enemy.Parameters.Ico;
        _text.SetNumber(entry.Count);
        SlideHome();
        _playerManager.TryFoundEnemy(_enemy);
        return this;
    }

    /// <summary>Slides to the middle of its parent, and hides there.</summary>
    public void Clear() => SlideHome().Hide(this);

    protected override Element Layout() => _button = new ButtonCustom(
            "ui/panel_light",
            _image = new Image().Sized(82, 82).At(Anchor.Top),
            _text = new Text
            {
                FontSize = 26,
                IsBold = true,
                HasShadow = true,
                Color = Theme.Ink,
            }.At(Anchor.Bottom, 0, 2)
        ).Sized(CardSize.X, CardSize.Y).Named("nextEnemy");

    protected override void OnCreate() =>
        _button.Clicked += () => _interfacePanel.UnitNextIconsContainer.ShowStats(_enemy);

    protected override void OnDisable() => _moveTween.Kill();

    private Tween SlideHome()
    {
        _moveTween.Kill();
        return _moveTween = Animate().Move(this, Vector2.Zero, TimeToMove);
    }
}
