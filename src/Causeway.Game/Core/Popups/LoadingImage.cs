/*
 * Dims the screen behind a spinner until SetActive hides it, its button is clicked or ten counted
 * seconds pass. Enabling restarts the count, and running out is reported to analytics before the
 * overlay hides itself.
 */
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Core.Popups;

/// <summary>The overlay that holds the screen while an outside service is asked something, and gives up after a while.</summary>
public sealed class LoadingImage : View
{
    private const float LoadingToLongTime = 10;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private ButtonCustom _button = null!;
    private float _loadingToLongTimer;
    private bool _isIgnoreTimer;

    public bool IsShow => IsEnabled;

    /// <summary>
    /// The button is offered only in test mode; otherwise the overlay goes by the caller or the
    /// timer.
    /// </summary>
    public void SetActive(bool show, bool isTestMode, bool isIgnoreTimer)
    {
        (_button.Active, _isIgnoreTimer) = (isTestMode, isIgnoreTimer);
        Active = show;
    }

    protected override Element Layout() =>
        Group(
                Block(Theme.Night with { A = 0.6f }).Fill(),
                Spinner(96),
                _button = CloseButton().At(Anchor.Center, 0, -120)
            )
            .Fill();

    protected override void OnCreate()
    {
        (CatchesPointer, _button.IsIgnoreTutorial) = (true, true);
        _button.Clicked += () => Active = false;
    }

    protected override void OnEnable() => _loadingToLongTimer = 0;

    protected override void OnFrame()
    {
        if (_isIgnoreTimer)
            return;

        // One frame adds at most MaximumDeltaTime, so a single long stall cannot use up the whole
        // wait.
        _loadingToLongTimer += MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        if (_loadingToLongTimer <= LoadingToLongTime)
            return;

        _analyticsManager.LoadingToLong(LoadingToLongTime);
        Active = false;
    }
}
