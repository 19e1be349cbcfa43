/*
 * Runs the desktop services on in-memory folders, a fake clock and a fake machine, and plays the
 * presenter itself. A request for a card or a name is stored as a callback, which the test calls
 * when it wants to answer, and results come out when it calls Pump. Passing the same cloud folder
 * or clock to a second instance makes it another machine in the same world.
 */
using Causeway.Headless;
using Causeway.Platform.Ads;
using Causeway.Platform.GameServices;
using Causeway.Platform.Store;
using Microsoft.Extensions.Time.Testing;

namespace Causeway.Platform.Tests;

/// <summary>One installation in memory, with screens that wait for the test to answer them.</summary>
internal sealed class TestDesktop : IPlatformPresenter
{
    public TestDesktop(MemoryFolder? cloud = null, FakeTimeProvider? time = null)
    {
        Cloud = cloud ?? new MemoryFolder();
        Time = time ?? new FakeTimeProvider();
        // Needs Time, and Restart needs both, so the order of these lines matters.
        Machine = new FakeMachine(Time);
        Restart();
    }

    public MemoryFolder Data { get; } = new();
    public MemoryFolder Cloud { get; }
    public FakeTimeProvider Time { get; }
    public FakeMachine Machine { get; }
    public MemoryLog Log { get; } = new();
    public PlatformServices Services { get; private set; } = null!;

    /// <summary>
    /// Shared by ads and purchases, so it belongs to whichever card was shown last. It stays set
    /// after an answer, which lets tests answer twice.
    /// </summary>
    public Action<bool>? AnswerCard { get; private set; }
    public Action<string?>? AnswerName { get; private set; }
    public PlayerRecords? ShownRecords { get; private set; }

    /// <summary>
    /// Replaces the services but keeps the folders, machine, clock and log, so what survives is
    /// what was stored. References to the old services must be fetched again.
    /// </summary>
    public void Restart()
    {
        Services = DesktopPlatform.Create(Data, Cloud, Machine, Time, Log);
        Services.Screens.Presenter = this;
        // Otherwise a silent sign-in after the restart would call the callback of the previous
        // run.
        AnswerName = null;
    }

    /// <summary>Makes a request, and checks that it is answered once, on the next frame and no sooner.</summary>
    public T Ask<T>(Action<Action<T>> request)
    {
        var answers = new List<T>();
        request(answers.Add);
        Assert.Empty(answers);
        Services.Pump();
        return Assert.Single(answers);
    }

    public SignInStatus SignIn(string? name, bool isManual = true) =>
        Ask<SignInStatus>(answered =>
        {
            Services.GameServices.SignIn(isManual, answered);
            // Answers inside the request, so that the single Pump in Ask delivers the result. A
            // silent sign-in on new services asks for no name, and then there is nothing to call.
            AnswerName?.Invoke(name);
        });

    void IPlatformPresenter.ShowAd(AdFormat format, TimeSpan length, Action<bool> closed) => AnswerCard = closed;

    void IPlatformPresenter.ConfirmPurchase(Product product, Action<bool> answered) => AnswerCard = answered;

    void IPlatformPresenter.AskProfileName(int maxLength, Action<string?> answered) => AnswerName = answered;

    void IPlatformPresenter.ShowAchievements(PlayerRecords records) => ShownRecords = records;

    void IPlatformPresenter.ShowLeaderboards(PlayerRecords records, string? leaderboardId) => ShownRecords = records;
}
