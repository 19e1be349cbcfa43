using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Meta.Wiki;

/// <summary>The wiki's list of panels, which opens on the first.</summary>
public sealed class SubWikiController()
    : CardList<UnitInfoButton>(
        new Vector2(920, 280),
        new ListHeading(Icon("wiki", 128).Tinted(Theme.Amber), "wiki.heading", "wiki.about")
    );
