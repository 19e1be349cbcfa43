/*
 * Fills the wiki tab from the tower and enemy databases, with the tips panel pinned to the right.
 * Init adds one card per entry, while Layout only places the two views.
 */
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Menu;

namespace Causeway.Game.Meta.Wiki;

/// <summary>The wiki tab: a panel for every tower line and every enemy, and the tips beside them.</summary>
public sealed class WikiSubMenu() : SubMenu("menu.wiki")
{
    [Inject]
    private readonly TowerGroupsDatabase _towersDatabase = null!;

    [Inject]
    private readonly EnemiesDatabaseSettings _enemiesDatabase = null!;

    private readonly SubWikiController _units = new();
    private readonly TipsController _tipsController = new() { IsUpright = true };

    public override void Init()
    {
        // Must come before SetFirst, which reads the list of tips that this works out.
        _tipsController.Init();
        _tipsController.SetFirst();

        // Towers go in before enemies, so the list opens on a tower line. Set reads the line's
        // first tower, so a line must not be empty.
        foreach (var line in _towersDatabase.Groups)
            _units.AddCard(new UnitInfoButton()).Set(line);
        foreach (var enemy in _enemiesDatabase.Enemies)
            _units.AddCard(new UnitInfoButton()).Set(enemy);
    }

    protected override Element Layout() =>
        Group(_units, Shadowed(Panel(_tipsController.Fill()).Sized(520, Height)).At(Anchor.Right)).Fill();
}
