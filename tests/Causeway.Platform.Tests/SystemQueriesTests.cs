/*
 * Checks the boot clock, the facts read from the real machine, and which addresses may be opened.
 * The clock tests take a reading, then change the fake time, the uptime or the stored file, and
 * compare a second reading, mostly after a Restart so that the value has to be recovered.
 */
using Causeway.Engine.Storage;
using Causeway.Platform.Device;

namespace Causeway.Platform.Tests;

public sealed class SystemQueriesTests
{
    private const long Hour = 3_600_000;
    private readonly TestDesktop _desktop = new();

    private long BootClock => _desktop.Services.SystemQueries.ElapsedRealtime;

    [Fact]
    public void Within_a_boot_changing_the_date_does_not_move_the_boot_clock()
    {
        var start = BootClock;

        // The wall clock gains 25 hours but the uptime only one, as if the date had been set a day
        // ahead. The boot clock must follow the uptime.
        _desktop.Time.Advance(TimeSpan.FromHours(25));
        _desktop.Machine.ShiftUptime(TimeSpan.FromHours(-24));
        _desktop.Restart();

        Assert.Equal(Hour, BootClock - start);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(500)]
    public void After_a_reboot_or_on_another_machine_it_has_followed_the_wall_clock(int uptimeHours)
    {
        var start = BootClock;
        _desktop.Time.Advance(TimeSpan.FromHours(30));

        // An uptime of 500 hours is longer than the 30 that passed, so uptime alone cannot reveal
        // the reboot.
        _desktop.Machine.Reboot(TimeSpan.FromHours(uptimeHours));
        _desktop.Restart();

        Assert.Equal(30 * Hour, BootClock - start);
        // A new installation has no stored clock and another machine, yet reads the same value,
        // because both fall back on the shared wall clock.
        Assert.Equal(30 * Hour, new TestDesktop(time: _desktop.Time).Services.SystemQueries.ElapsedRealtime - start);
    }

    [Fact]
    public void The_boot_clock_runs_on_with_a_damaged_file_and_a_full_disk()
    {
        var start = BootClock;
        _desktop.Data.WriteText("clock.json", """{"bootId":null}""");
        _desktop.Data.FailsWrites = true;
        // No time passes over this restart, so the clock must resume at its old value from the
        // wall clock alone.
        _desktop.Restart();

        _desktop.Time.Advance(TimeSpan.FromHours(1));

        Assert.Equal(Hour, BootClock - start);
    }

    [Fact]
    public void The_real_machine_knows_its_boot_from_one_run_to_the_next()
    {
        Assert.Equal(new LocalMachine(_desktop.Log).BootId, new LocalMachine(_desktop.Log).BootId);

        // The runtime's own count leaves sleep out, so it can only be behind.
        var awake = TimeSpan.FromMilliseconds(Environment.TickCount64);
        // The runtime's count is read first, so the moment between the two readings cannot make
        // the uptime look too small.
        Assert.InRange(new LocalMachine(_desktop.Log).Uptime, awake, TimeSpan.FromDays(3650));
    }

    [Theory]
    [InlineData("https://example.org/a b;c", "https://example.org/a%20b;c")]
    [InlineData("HTTP://example.org", "http://example.org/")]
    [InlineData("", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help https://example.org", null)]
    public void Only_web_addresses_are_opened(string address, string? opened)
    {
        Assert.Equal(opened is not null, _desktop.Services.SystemQueries.OpenUrl(address));
        // SingleOrDefault gives null if nothing was opened and throws if an address was opened
        // twice.
        Assert.Equal(opened, _desktop.Machine.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
    }
}
