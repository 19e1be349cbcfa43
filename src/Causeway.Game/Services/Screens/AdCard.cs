/*
 * Counts down the given seconds frame by frame and answers true when they have passed, updating
 * the ring and number until then.
 */
using Causeway.Game.Core.Records;
using Causeway.Platform.Ads;

namespace Causeway.Game.Services.Screens;

/// <summary>Plays in an ad's place: a poster for one of the tower lines, which closes itself when its countdown ends.</summary>
public sealed partial class AdCard(AdFormat format, float seconds, Action<bool> closed) : QuestionPopup<bool>(closed)
{
    [Inject]
    private readonly TowerGroupsDatabase _towers = null!;

    private float _watched;

    protected override float BackgroundAlpha => 0.9f;

    protected override void OnCreate()
    {
        CloseOn(_close);
        ShowTimeLeft();
        var entrance = Animate().Wait(0.2f);
        foreach (var portrait in _portraits.Children)
            entrance.PopIn(portrait, growTime: 0.12f, settleTime: 0.06f);
    }

    protected override void OnFrame()
    {
        // Unscaled time keeps the countdown going while the game is paused, and the cap stops one
        // long frame from using it up.
        _watched += MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        if (_watched >= seconds)
            Answer(true);
        else
            ShowTimeLeft();
    }

    /// <summary>
    /// With 5 seconds in all and 1.2 watched, the ring is 0.76 full and the number, rounded up from
    /// 3.8, is 4.
    /// </summary>
    private void ShowTimeLeft()
    {
        _ring.FillAmount = 1 - _watched / seconds;
        _count.SetNumber((int)MathF.Ceiling(seconds - _watched));
    }
}
