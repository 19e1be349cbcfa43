/*
 * Shows which kinds of aura reach a tower as a centred row of badges. The constructor makes each
 * badge once, hidden, and pairs it with an ability type. Set then switches them on or off from the
 * towers passed in and lays out the visible ones.
 */
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Towers;

/// <summary>A row of badges over the selected tower, one for each kind of aura that it receives.</summary>
public sealed class AuraIcons : Node
{
    private const float Height = 3;
    private const float Spacing = 0.72f;

    private readonly (AbilityTypes Type, SpriteRenderer Icon)[] _icons;

    public AuraIcons() =>
        _icons = [
            (AbilityTypes.DamageArea, Badge("fx/aura_damage")),
            (AbilityTypes.SpeedArea, Badge("fx/aura_speed")),
            (AbilityTypes.RadiusArea, Badge("fx/aura_radius")),
            (AbilityTypes.ArmorPenetrationArea, Badge("fx/aura_armor")),
        ];

    public void Set(IReadOnlyList<TowerController> towers)
    {
        foreach (var (type, icon) in _icons)
            icon.Active = towers.Any(tower => tower.Parameters.Abilities.Exists(ability => ability.Type == type));

        // The row is centred on x = 0: three visible badges start at (1 - 3) * 0.72 / 2 = -0.72
        // and go on to 0 and 0.72.
        var x = (1 - _icons.Count(badge => badge.Icon.Active)) * Spacing / 2;
        foreach (var (_, icon) in _icons)
        {
            // A hidden badge is placed too but takes no width, so the next visible one closes the
            // gap.
            icon.Position = Isometry.Unproject(new Vector2(x, Height));
            x += icon.Active ? Spacing : 0;
        }
    }

    public void Show() => Active = true;

    public void Close() => Active = false;

    private SpriteRenderer Badge(string sprite) =>
        Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Layer = Layer.Overlay,
                Scale = new Vector2(1.35f),
            }.Hidden()
        );
}
