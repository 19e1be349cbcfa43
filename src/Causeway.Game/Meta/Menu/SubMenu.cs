namespace Causeway.Game.Meta.Menu;

/// <summary>
/// A tab of the main menu, 1480 by 890: all the room right of the tab bar and under the header. Overrides of the enable
/// hook must call this one.
/// </summary>
/// <param name="name">What the header says while the tab is shown.</param>
public abstract class SubMenu(Term name) : View
{
    /// <summary>Between a tab and the header, and between it and the edges of the screen.</summary>
    public const float EdgeGap = 40;

    public const float Height = 890;

    [Inject]
    private readonly MainMenuManager _mainMenu = null!;

    /// <summary>Runs once as the menu starts, while every tab is still hidden.</summary>
    public virtual void Init() { }

    protected override void OnEnable() => _mainMenu.Title.Term = name;
}
