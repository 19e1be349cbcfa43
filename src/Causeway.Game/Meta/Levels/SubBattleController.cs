/*
 * Lists level cards under a heading and picks the one to start on. Derived lists pass their own
 * heading and override SetStartPanel, sharing JumpToLevel.
 */
using Causeway.Game.Core.Progress;
using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Meta.Levels;

/// <summary>The campaign's cards. It opens on the first level that is not won yet.</summary>
public class SubBattleController : CardList<LevelButton>
{
    [Inject]
    protected readonly PlayerManager _playerManager = null!;

    public SubBattleController()
        : this("campaign", "levels.heading", "levels.about") { }

    protected SubBattleController(string icon, Term title, Term about)
        : base(LevelButton.CardSize, new ListHeading(Icon(icon, 128).Tinted(Theme.Amber), title, about)) { }

    protected override void SetStartPanel() => JumpToLevel(_playerManager.GetLastOpenLevel());

    /// <summary>
    /// An unknown hash code leads to the first card. That fallback is read even when a match
    /// exists, so the list must not be empty.
    /// </summary>
    protected void JumpToLevel(int hashCode) =>
        JumpTo(Cards.FirstOrDefault(card => card.Level.HashCode == hashCode, Cards[0]));
}
