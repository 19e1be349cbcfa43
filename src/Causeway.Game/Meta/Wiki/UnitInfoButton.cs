using Causeway.Game.Battle.Enemies;
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Meta.Wiki;

/// <summary>A panel of the wiki: an enemy or a tower line, with a few words about it and its stats.</summary>
public sealed partial class UnitInfoButton : PagerCard
{
    /// <param name="enemy">None shows a lock.</param>
    public void Set(EnemyTemplate? enemy)
    {
        State = enemy is null ? CardState.Closed : CardState.Passed;
        (_content.Active, _locked.Active) = (enemy is not null, enemy is null);
        if (enemy is null)
            return;

        (_kind.Term, _name.Term, _about.Term) = ("wiki.enemy", enemy.Title, enemy.About);
        _updateIco.Set(enemy);
        _statsPanel.SetStats(enemy);
    }

    /// <summary>Shows a line's base tower, with the pictures of the levels that follow.</summary>
    public void Set(TowerGroupDatabase line)
    {
        var tower = line.Towers[0];
        State = CardState.Passed;
        (_kind.Term, _name.Term, _about.Term) = ("wiki.tower", tower.Parameters.Title, tower.About);
        _updateIco.Set(tower.Parameters);
        _statsPanel.SetStats(tower);
        foreach (var level in line.Towers.Skip(1))
            _levels.Add(new Image(level.Parameters.Ico).Sized(LevelSize, LevelSize));
    }
}
