using Causeway.Game.Battle.Enemies;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Stats;

/// <summary>The square icon of a tower, an enemy, a lab upgrade or a tower's extra bonus, with its level in stars.</summary>
public sealed partial class UpdateIco : View
{
    private const int GoldStarMin = 6;
    private const float LevelStarFade = 0.4f;

    private static readonly Color GoldStarColor = Color.Hex(0xffeb04);

    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    private readonly List<Image> _starsImages = [];

    /// <summary>The label that stands in for the stars past the last level.</summary>
    public Text Max { get; private set; } = null!;

    public void Set(TowerParameters parameters)
    {
        ShowOnly(parameters.Ico);
        SetLevel(_towersDatabase.GetTowerLevel(parameters.HashCode), levelMax: 0);
        _airType.Active = parameters.EnemyTypeToSearchPriority.Contains(EnemyType.Air);
        _groundType.Active = parameters.EnemyTypeToSearchPriority.Contains(EnemyType.Ground);
    }

    public void SetTowerWithoutPrice(TowerParameters parameters) => Set(parameters);

    public void SetUpdate(TowerParameters parameters) => Set(parameters);

    public void Set(EnemyTemplate enemy) => ShowOnly(enemy.Parameters.Ico);

    /// <summary>Shows a kind of lab upgrade; one with a single level has no stars.</summary>
    public void Set(AbilityTypes type, int level, int levelMax)
    {
        ShowOnly(SpriteOf(type) ?? _ico.Sprite.Name);
        _subIcoBallistic.Active =
            type is >= AbilityTypes.DamageIncBallisticTowers and <= AbilityTypes.RadiusIncBallisticTowers;
        _subIcoEnergy.Active = type is >= AbilityTypes.DamageIncEnergyTowers and <= AbilityTypes.RadiusIncEnergyTowers;
        if (levelMax > 1)
            SetLevel(level, levelMax);
    }

    /// <summary>Shows the extra bonus of a tower that deals this kind of damage.</summary>
    public void Set(DamageType type, int level, int levelMax)
    {
        ShowOnly(SpriteOf(type));
        if (levelMax > 1)
            SetLevel(level, levelMax);
    }

    private void ShowOnly(string? sprite)
    {
        _ico.Sprite = sprite;
        _levelContainer.Active = Max.Active = false;
        _airType.Active = _groundType.Active = _subIcoBallistic.Active = _subIcoEnergy.Active = false;
    }

    private void SetLevel(int level, int levelMax)
    {
        Max.Active = levelMax > 0 && level > levelMax;
        _levelContainer.Active = !Max.Active;

        var isGold = levelMax == 0 && level >= GoldStarMin;
        var count = isGold ? level - GoldStarMin + 1 : Math.Max(level, levelMax);
        while (_starsImages.Count < count)
            _starsImages.Add(_levelContainer.Add(new Image("icon/star")));

        foreach (var (index, star) in _starsImages.Index())
        {
            star.Active = index < count;
            star.Size = new Vector2(StarSize(count));
            star.Color = isGold ? GoldStarColor : Color.White with { A = index < level ? 1 : LevelStarFade };
        }
    }
}
