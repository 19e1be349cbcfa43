/*
 * Builds and updates what is seen of an enemy: its sprite, shadow, life mark, tint and tracks.
 * BuildLook runs once from Init and makes the parts that depend on the template, with one shadow
 * and one set of track emitters for each heading. After that, the movement code calls Face at each
 * new checkpoint and AnimateWalk on each move. The tint has three sources, each kept in its own
 * field, and UpdateColor must follow a change to any of them.
 */
using Causeway.Game.Battle.Units;
using Causeway.Game.Battle.Visuals;

namespace Causeway.Game.Battle.Enemies;

public sealed partial class EnemyController
{
    private const float PlayerLiveFadeTime = 2;

    /// <summary>
    /// A child node at the height of the body's middle; CenterPos and the fire trail use it.
    /// </summary>
    private readonly Node _center = new();
    private readonly Node _explosionCenter = new();
    private SpriteRenderer? _shadow;
    private Sprite[] _shadows = [];
    private EnemyTrailEmitter[] _trailsEmitters = [];
    private Tween _playerLiveSequence;
    private Color _slowColorDif;
    private Color _poisonColorDif;
    private Color _damageColorDif;

    /// <summary>Where its health bar sits, from its own place.</summary>
    public Vector2 InfoLocalPos { get; private set; }

    /// <summary>The mark over an enemy that carries a life.</summary>
    public SpriteRenderer PlayerLive { get; } =
        new()
        {
            Sprite = "field/life",
            Layer = Layer.Overlay,
            Scale = new Vector2(0.8f),
        };

    /// <summary>
    /// Null when the template's kind of tracks leaves no prints.
    /// </summary>
    public Sprite? TrailSprite { get; private set; }

    /// <summary>Darkens it by the share of its hit points that is gone.</summary>
    /// <param name="coef">The share that is left.</param>
    public void UpdateDamageEnemyColor(float coef)
    {
        // With a quarter of the hit points left, three quarters of the way from white to
        // DamageColorMax is taken off.
        _damageColorDif = (Color.White - _enemiesDatabase.DamageColorMax) * (1 - coef);
        UpdateColor();
    }

    /// <summary>
    /// Starts from white each time instead of changing the present colour, so a tint can end
    /// without disturbing the other two.
    /// </summary>
    private void UpdateColor() =>
        _spriteRenderer.Color = Color.White - _slowColorDif - _poisonColorDif - _damageColorDif;

    private void BuildLook()
    {
        _fpsAnimation = Template.Fps;
        var views = AnimationViews.Load(App.Sprites, Template.Sprites);
        InitGraphic(views);

        // The points were measured in one heading, so only their height holds for all.
        var points = views[0].Views[0].Points;
        // A point that the picture lacks counts as height 0, the enemy's own place.
        var center = points.GetValueOrDefault("center").Y;
        _center.Position = Isometry.Up(center);
        _explosionCenter.Position = Isometry.Up(Template.ExplosionCenter ?? center);
        InfoLocalPos = Isometry.Up(points.GetValueOrDefault("top").Y + 0.15f);
        PlayerLive.Position = InfoLocalPos + Isometry.Up(0.15f);
        this.With(_center, _explosionCenter, PlayerLive);

        if (Template.Type == EnemyType.Air)
        {
            _spriteRenderer.Layer = Layer.Air;
            _shadow = Add(new SpriteRenderer { Layer = Layer.Rings });
            // One sprite for each view, in the order of the views, because Face picks by view id.
            // The number has two digits, as in h03.
            _shadows = [.. views.Select((_, heading) => App.Sprites[$"{Template.Sprites}/shadow/h{heading:00}"])];
        }
        BuildTracks(views.Length);
    }

    private void BuildTracks(int headings)
    {
        // Each print is a frame of the walk and a side: 1 left, -1 right, 0 the middle.
        (string? Sprite, (int Frame, int Side)[] Prints) tracks = Template.Tracks switch
        {
            Tracks.Feet => ("fx/track_foot", [(1, 1), (5, -1)]),
            Tracks.Wheel => ("fx/track_wheel", [(0, 0), (2, 0), (4, 0), (6, 0)]),
            Tracks.Wheels => ("fx/track_wheel", [(0, 1), (0, -1), (4, 1), (4, -1)]),
            Tracks.Treads => ("fx/track_tread", [(0, 0), (4, 0)]),
            _ => (null, []),
        };
        TrailSprite = tracks.Sprite is null ? null : App.Sprites[tracks.Sprite];
        // One emitter for each pair of view and print, so 8 views with the two prints of Feet make
        // 16. The offset is at right angles to the heading: a width of 0.7 puts side 1 at 0.35 to
        // the left and side -1 as far to the right.
        _trailsEmitters =
        [
            .. from view in Enumerable.Range(0, headings)
            from print in tracks.Prints
            let heading = view * 360f / headings
            let offset = Angles.Direction(heading + 90) * (print.Side * Template.TrackWidth / 2)
            select new EnemyTrailEmitter(view, print.Frame, offset, heading),
        ];
        foreach (var emitter in _trailsEmitters)
            emitter.Set(this, _battleManager.EnemiesTrailStartColor);
    }

    private void Face(float heading)
    {
        _angle = heading;
        // Without a shadow the right side is not evaluated either, so the empty _shadows of a
        // ground enemy is not indexed.
        _shadow?.Sprite = _shadows[GetViewId()];
    }

    private void AnimateWalk()
    {
        var frame = ViewIdAnimation;
        UpdateViewAnimation(playAlways: true);
        // The walk has fewer frames than the screen may show, so emitters step only when the frame
        // changes; otherwise one footfall could be counted several times.
        if (ViewIdAnimation == frame)
            return;

        foreach (var emitter in _trailsEmitters)
            emitter.Step(_unitsContainer);
    }

    private void ShowPlayerLive(bool isCarried)
    {
        // A fade left over from an earlier life would go on changing the alpha that is set here.
        _playerLiveSequence.Kill();
        (PlayerLive.Active, PlayerLive.Alpha) = (isCarried, 0);
        if (isCarried)
            _playerLiveSequence = Animate().Fade(PlayerLive, 1, PlayerLiveFadeTime);
    }
}
