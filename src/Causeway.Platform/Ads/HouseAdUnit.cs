/*
 * Runs one ad slot as a small state machine: Load takes it from Empty through Loading to Ready,
 * Show to Showing, and Close back to Empty. Events are raised from the AnswerQueue, never inside
 * Load or Show, and Raise drops them once the unit is disposed.
 */
namespace Causeway.Platform.Ads;

internal sealed class HouseAdUnit(AdFormat format, PresenterSlot screens, AnswerQueue answers) : IAdUnit
{
    private const string Network = "House";

    private readonly TimeSpan _length = TimeSpan.FromSeconds(format == AdFormat.Rewarded ? 5 : 3);
    private State _state;

    private enum State
    {
        Empty,
        Loading,
        Ready,
        Showing,
        Disposed,
    }

    public event Action<AdEvent>? Happened;

    public bool IsReady => _state == State.Ready;

    public void Load()
    {
        if (_state != State.Empty)
            return;
        _state = State.Loading;
        answers.Post(() =>
        {
            // Dispose may have come while the answer waited, and a disposed unit must not become
            // ready again.
            if (_state == State.Loading)
                _state = State.Ready;
            Raise(AdEventKind.Loaded);
        });
    }

    public void Show()
    {
        if (!IsReady)
            answers.Post(() => Raise(AdEventKind.DisplayFailed, "No ad is loaded."));
        else if (screens.Presenter is not { } presenter)
            answers.Post(() => Raise(AdEventKind.DisplayFailed, "There is no screen to show the ad on."));
        else
        {
            _state = State.Showing;
            // Posted before the presenter is called, so that Displayed is delivered ahead of
            // Closed even if the screen answers at once.
            answers.Post(() => Raise(AdEventKind.Displayed));
            presenter.ShowAd(format, _length, answers.PostOnce<bool>(Close));
        }
    }

    public void Dispose() => _state = State.Disposed;

    private void Close(bool wasWatched)
    {
        // Emptied before the events are raised, so that a handler of Closed can call Load straight
        // away.
        if (_state == State.Showing)
            _state = State.Empty;
        if (wasWatched && format == AdFormat.Rewarded)
            Raise(AdEventKind.Rewarded);
        Raise(AdEventKind.Closed);
    }

    private void Raise(AdEventKind kind, string error = "")
    {
        if (_state != State.Disposed)
            Happened?.Invoke(new AdEvent(kind, Network, error));
    }
}
