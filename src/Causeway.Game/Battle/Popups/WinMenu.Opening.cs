/*
 * Plays the victory animation as one tween sequence, _open, to which the steps are added in the
 * order they will be seen. Pop brings a part in, Count runs a number or the stars up with a sound,
 * and Unveil does the prizes. Set must have worked out the reward and filled the prizes before
 * Celebrate, which reads them while it builds the sequence. The ad's extra money is counted in a
 * sequence of its own.
 */
using Causeway.Game.Core.Records;

namespace Causeway.Game.Battle.Popups;

public sealed partial class WinMenu
{
    private const float AdditionalBonusRewardDelay = 0.2f;

    private static readonly Clip StarsSound = "ui/star";
    private static readonly Clip MoneySound = "ui/coins";
    private static readonly Clip ScoresSound = "ui/count";
    private static readonly Clip UpgradeNewSound = "ui/level_up";

    private WinMenuTimes Times => _gameDatabase.WinMenuTimes;

    /// <summary>Brings the parts in one after another, the buttons last.</summary>
    private void Celebrate()
    {
        (_closeLayer.Alpha, _title.Scale) = (0, Vector2.Zero);
        // The shown values start at zero, so that no final figure is seen before its count begins.
        _moneyText.SetNumber(0);
        _scoresText.SetNumber(0);
        _starStat.SetFill(0);
        _confetti.Burst();

        _open = Animate()
            .Scale(_title, CoefBloop, TimeTweenWithoutBloop)
            .And.Fade(_closeLayer, BackgroundAlpha, TimeTweenWithoutBloop)
            .Scale(_title, 1, TimeTweenBloop)
            .Wait(Times.ShowStarDelay);
        Pop(_stars);
        Count(_open, _starStat.SetFill, 0, _starStat.ClampAmount(ShareOfLivesKept()), Times.StarFillTime, StarsSound);
        Pop(_money);
        Count(_open, ShowRounded(_moneyText), 0, _moneyReward, Times.RewardsFillTime, MoneySound);
        Pop(_scores);
        Count(_open, ShowRounded(_scoresText), 0, _stats.Scores, Times.RewardsFillTime, ScoresSound);

        if (_updates.Count > 0)
            Unveil(_updatesTitle, _updates);
        if (_bonus is not null)
            Unveil(_bonusesTitle, [_bonus]);
        if (_ad.Active)
            Pop(_ad).Wait(Times.ShowContinueButtonDelay);
        Pop(_continue);
    }

    private void CelebrateExtra(int total)
    {
        _confetti.Burst();
        var sequence = Animate().OnScaledTime().Wait(AdditionalBonusRewardDelay);
        Count(sequence, ShowRounded(_moneyText), _moneyReward, total, Times.RewardsFillTime, MoneySound);
    }

    private Tween Pop(Element part) => _open.PopIn(part, CoefBloop, TimeTweenWithoutBloop, TimeTweenBloop);

    private void Unveil(Element heading, List<Element> prizes)
    {
        Pop(heading).Wait(Times.ShowUpdatesDelay);
        foreach (var prize in prizes)
        {
            // The sound is queued as a step, so it plays as its own prize appears and not while
            // the sequence is being built.
            _open.Call(() => _audioManager.PlayOneShotUi(UpgradeNewSound));
            Pop(prize).Wait(Times.ShowUpdateDelay);
        }
    }

    /// <summary>
    /// The tweened property is not a real one: its getter gives the start value, and its setter
    /// passes each value on to show.
    /// </summary>
    private void Count(Tween sequence, Action<float> show, float from, float to, float seconds, Clip sound) =>
        sequence
            .Call(() => _audioManager.PlayOneShotUi(sound))
            .To(this, TweenProperty.Of<WinMenu>(_ => from, (_, value) => show(value)), to, seconds);

    private static Action<float> ShowRounded(Text text) => value => text.SetNumber((int)MathF.Round(value));
}
