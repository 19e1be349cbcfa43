/*
 * Sets a MoneyCounter, which follows the money by itself, beside the level, which is followed
 * here. While the view is enabled, a level change rewrites the number and a refusal pulses the
 * icon.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Menu;

/// <summary>The player's money and level in the header. The icon of whichever falls short flashes red.</summary>
public sealed class PlayerStatsContainer : View
{
    [Inject]
    private readonly PlayerManager _playerManager = null!;

    private readonly Image _levelIco = Icon("level");
    private readonly Text _level = Heading();
    private Tween _levelSequence;

    protected override Element Layout() => Row(new MoneyCounter(), Row(_levelIco, _level).Spaced(10)).Spaced(48);

    protected override void OnEnable()
    {
        // Changes sent while the view was disabled went unheard, so the level is read afresh.
        ShowLevel();
        EventManager.Attach<ChangePlayerLevelEvent>(ShowLevel);
        EventManager.Attach<NotEnoughPlayerLevelEvent>(Refuse);
    }

    protected override void OnDisable()
    {
        EventManager.Detach<ChangePlayerLevelEvent>(ShowLevel);
        EventManager.Detach<NotEnoughPlayerLevelEvent>(Refuse);
        _levelSequence.Complete();
    }

    private void ShowLevel() => _level.SetNumber(_playerManager.Level);

    private void Refuse()
    {
        // A refusal during a pulse replaces it, so that two tweens never drive the icon together.
        _levelSequence.Kill();
        _levelSequence = Animate().RefusalPulse(_levelIco);
    }
}
