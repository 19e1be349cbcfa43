/*
 * Pools a bar that keeps an enemy's hit points and draws them. Set binds it to an enemy and must
 * run before anything else, since the Hp setter calls that enemy and divides by its full hit
 * points. TakeDamage then lowers Hp and starts the opening; Hide starts the closing. OnFrame plays
 * both by moving one shared timer up or down.
 */
using Causeway.Game.Battle.Units;

namespace Causeway.Game.Battle.Enemies;

/// <summary>Holds an enemy's hit points, and shows them over it from the first hit on.</summary>
public sealed class HpBarController : PooledNode
{
    private const float CloseSpeedAnimation = 1.5f;
    private const float FillWidth = 0.9f;

    private static readonly Curve ShowCurve = new((0, 0), (0.14f, 1.2f), (0.24f, 1));
    private static readonly Curve CloseCurve = new((0, 0), (0.24f, 1));
    private static readonly Gradient Gradient = new(
        (0.2f, Color.Hex(0xff4d6a)),
        (0.5f, Color.Hex(0xffcb52)),
        (0.8f, Color.Hex(0x86e04a))
    );

    /// <summary>
    /// Takes the opening and closing scale, so that the node's own Scale can keep the size from the
    /// enemy's template.
    /// </summary>
    private readonly Node _wrapper = new();
    private readonly SpriteRenderer _bgBar = new() { Sprite = "fx/bar_back", Layer = Layer.Overlay };
    private readonly SpriteRenderer _hpBar = new()
    {
        Sprite = "fx/bar_fill",
        Layer = Layer.Overlay,
        Position = Isometry.Unproject(new Vector2(-FillWidth / 2, 0)),
    };

    private EnemyController _enemy = null!;
    private Vector2 _offset;
    private float _maxHp;
    private bool _isShow;
    private bool _isClose;
    private float _showTimer;

    public HpBarController() => Add(_wrapper.With(_bgBar, _hpBar));

    /// <summary>The hit points left.</summary>
    public float Hp
    {
        get;
        private set
        {
            field = value;
            var fraction = value / _maxHp;
            _hpBar.Scale = new Vector2(fraction, 1);
            _hpBar.Color = Gradient.Evaluate(fraction);
            _hpBar.IsVisible = _bgBar.IsVisible = value != _maxHp;
            _enemy.UpdateDamageEnemyColor(fraction);
        }
    }

    public HpBarController Set(EnemyController enemy)
    {
        _enemy = enemy;
        // _maxHp is assigned before the Hp setter runs, so the fraction is 1 and the bar starts
        // hidden.
        Hp = _maxHp = enemy.Parameters.Lives;
        _offset = enemy.InfoLocalPos;
        Follow(enemy.Position);
        (_isShow, _isClose, _showTimer) = (false, false, 0);
        (Scale, _wrapper.Scale) = (new Vector2(enemy.Template.BarSize), Vector2.Zero);
        Active = true;
        return this;
    }

    /// <summary>Puts the bar over an enemy that stands at the given place.</summary>
    public void Follow(Vector2 position) => Position = position + _offset;

    /// <returns>Whether any hit points are left.</returns>
    public bool TakeDamage(float damage)
    {
        // Stopping at exactly 0 makes the test below reliable: 5 left and a hit of 8 give 0, and
        // so false.
        Hp = MathF.Max(Hp - damage, 0);
        // A hit while the bar closes does not open it again.
        _isShow = !_isClose;
        return Hp != 0;
    }

    /// <summary>Closes the bar from wherever its opening got, and then gives it back to the pool.</summary>
    public void Hide() => (_isShow, _isClose) = (false, true);

    protected override void OnFrame()
    {
        if (_isShow && _showTimer <= ShowCurve.Duration)
        {
            _showTimer += Time.UnscaledDeltaTime;
            _wrapper.Scale = new Vector2(ShowCurve.Evaluate(_showTimer));
        }
        else if (_isClose)
        {
            // Tested before the timer drops, so the bar goes inactive one frame after the timer
            // has passed below 0.
            Active = _showTimer >= 0;
            // From a full opening at 0.24 this takes 0.24 / 1.5 = 0.16 seconds.
            _showTimer -= CloseSpeedAnimation * Time.UnscaledDeltaTime;
            _wrapper.Scale = new Vector2(CloseCurve.Evaluate(_showTimer));
        }
    }
}
