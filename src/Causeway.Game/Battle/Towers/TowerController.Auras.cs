namespace Causeway.Game.Battle.Towers;

// Links are made when a tower announces itself and undone when it takes its leave; nothing tests them in between.
public abstract partial class TowerController
{
    private readonly List<TowerAbilities> _updateParametersAbilitiesCash = new(10);
    private AuraEffect? _auraEffect;
    private AuraEffect? _hasAuraEffect;

    private bool IsAuraGiver => _parameters.AuraRadius > 0 && _parameters.Abilities.Exists(ability => ability.IsAura);

    public void AddAura(TowerController auraTower)
    {
        if (_parameters.AuraTowers.Contains(auraTower) || !auraTower.IsAuraGiver)
            return;

        _parameters.AuraTowers.Add(auraTower);
        UpdateParameters();
        ShowAuras();
    }

    public void RemoveAura(TowerController auraTower)
    {
        if (!_parameters.AuraTowers.Remove(auraTower))
            return;

        UpdateParameters();
        ShowAuras();
    }

    /// <summary>The auras that reach this tower. They do not stack: of each kind the first counts.</summary>
    private List<TowerAbilities> CollectAuras()
    {
        var auras = _updateParametersAbilitiesCash;
        auras.Clear();
        foreach (var giver in _parameters.AuraTowers)
        {
            foreach (var ability in giver._parameters.Abilities)
            {
                if (ability.IsAura && !auras.Exists(aura => aura.Type == ability.Type))
                    auras.Add(ability);
            }
        }
        return auras;
    }

    private void ShowAuras()
    {
        _hasAuraEffect?.Set(_parameters.AuraTowers);
        _auraIcons.Set(_parameters.AuraTowers);
    }

    // The sender hears itself too, and so a giver stands in its own aura.
    private void OnTowerAuraEnable(TowerAuraEnableEvent announcement)
    {
        var tower = announcement.Tower;
        if (IsInsideOtherTowerAura(tower))
            AddAura(tower);
        if (IsInsideTowerAura(tower))
            tower.AddAura(this);
    }

    private void OnTowerAuraDisable(TowerAuraDisableEvent leave)
    {
        RemoveAura(leave.Tower);
        leave.Tower.RemoveAura(this);
    }

    /// <summary>This tower stands in the other's aura.</summary>
    private bool IsInsideOtherTowerAura(TowerController tower) => tower != this && tower.IsInsideTowerAura(this);

    /// <summary>The given tower stands in this one's aura.</summary>
    private bool IsInsideTowerAura(TowerController tower) =>
        _parameters.AuraRadius > 0
        && IsTargetInsideRadius(tower.UnitPosition, _parameters.AuraRadius + _towersDatabase.AuraRadiusError);
}
