using Causeway.Game.Core.Progress;
using Causeway.Game.Meta.Pager;

namespace Causeway.Game.Meta.Levels;

/// <summary>The campaign's cards. It opens on the first level that is not won yet.</summary>
public class SubBattleController() : CardList<LevelButton>(LevelButton.CardSize)
{
    [Inject]
    protected readonly PlayerManager _playerManager = null!;

    /// <summary>The hash code of the level to open on.</summary>
    protected virtual int StartLevel => _playerManager.GetLastOpenLevel();

    protected override LevelButton? StartCard => Cards.FirstOrDefault(card => card.Level.HashCode == StartLevel);
}
