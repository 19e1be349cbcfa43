/*
 * Checks the order, uniqueness and timing of the handlers in EventManager. The handlers write to
 * _calls, and the tests compare that list with the calls expected. EventManager is static and
 * keeps its handlers between tests, so Dispose clears them after each one, while _calls starts
 * empty with each new instance.
 */
using Causeway.Game.Core.Events;

namespace Causeway.Game.Tests.Core.Events;

public sealed class EventManagerTests : IDisposable
{
    private readonly List<string> _calls = [];

    public void Dispose() => EventManager.Clear();

    [Fact]
    public void Typed_handlers_go_first_and_each_is_attached_once()
    {
        // Plain is attached first but called second. LoudPing derives from Ping, yet reaches
        // neither handler: an event goes to the handlers of its exact type.
        EventManager.Attach<Ping>(Plain);
        EventManager.Attach<Ping>(Typed);
        EventManager.Attach<Ping>(Typed);

        EventManager.Send(new Ping(1));
        EventManager.Send(new LoudPing());
        EventManager.Detach<Ping>(Typed);
        EventManager.Send(new Ping(2));

        Assert.Equal(["typed 1", "plain", "plain"], _calls);
    }

    [Fact]
    public void Changes_made_during_a_send_count_from_the_next()
    {
        // Runs first and swaps the handlers in mid-send: Typed still gets event 1, and Late has to
        // wait for event 2.
        EventManager.Attach<Ping>(_ =>
        {
            EventManager.Detach<Ping>(Typed);
            EventManager.Attach<Ping>(Late);
        });
        EventManager.Attach<Ping>(Typed);

        EventManager.Send(new Ping(1));
        EventManager.Send(new Ping(2));

        Assert.Equal(["typed 1", "late 2"], _calls);
    }

    [Fact]
    public void Nothing_is_refused_as_an_event_and_as_a_handler()
    {
        // The string is the parameter name expected in the exception; the casts pick the overload,
        // as a bare null would fit both.
        Assert.Throws<ArgumentNullException>("evt", () => EventManager.Send<Ping>(null!));
        Assert.Throws<ArgumentNullException>("handler", () => EventManager.Attach<Ping>((Action)null!));
        Assert.Throws<ArgumentNullException>("handler", () => EventManager.Detach((Action<Ping>)null!));
    }

    private void Plain() => _calls.Add("plain");

    private void Typed(Ping ping) => _calls.Add($"typed {ping.Number}");

    private void Late(Ping ping) => _calls.Add($"late {ping.Number}");

    private record Ping(int Number) : EventManager.IEvent;

    private sealed record LoudPing() : Ping(0);
}
