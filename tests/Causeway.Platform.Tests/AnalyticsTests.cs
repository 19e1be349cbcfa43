/*
 * Checks the text that analytics events leave in the data folder, how its size is limited, and how
 * long the device id lasts. The tests log through the services and read the files back with no
 * Pump between, so a line must be written by the time LogEvent returns.
 */
using Causeway.Engine.Storage;
using Causeway.Platform.Analytics;

namespace Causeway.Platform.Tests;

public sealed class AnalyticsTests
{
    private readonly TestDesktop _desktop = new();

    [Fact]
    public void Each_event_is_a_line_with_its_properties_in_order_even_after_a_torn_one()
    {
        _desktop.Data.WriteText(AnalyticsFile.FileName, "{\"ti");

        _desktop.Services.Analytics.LogEvent(
            "Win",
            ("Z", 1),
            ("Day", DayOfWeek.Monday),
            ("A", true),
            ("T", "a\nb"),
            ("N", null)
        );
        _desktop.Services.SecondaryAnalytics.LogEvent("win");

        Assert.Equal(
            """
            {"ti
            {"time":"2000-01-01T00:00:00+00:00","service":"primary","event":"Win","properties":{"Z":1,"Day":"Monday","A":true,"T":"a\nb","N":null}}
            {"time":"2000-01-01T00:00:00+00:00","service":"secondary","event":"win","properties":{}}

            """,
            _desktop.Data.ReadText(AnalyticsFile.FileName)
        );
    }

    [Fact]
    public void The_file_is_capped_and_a_full_disk_is_only_logged()
    {
        // The name alone takes a third of MaxSize, so two lines fit in a file and a third does
        // not. Five events make groups of 2, 2 and 1 lines, and the expected counts 1 and 2 show
        // that the oldest pair is gone.
        for (var i = 0; i < 5; i++)
            _desktop.Services.Analytics.LogEvent(new string('x', AnalyticsFile.MaxSize / 3));
        _desktop.Data.FailsWrites = true;
        _desktop.Services.Analytics.LogEvent("Lost");
        _desktop.Services.Analytics.LogEvent("Lost");

        Assert.Equal([1, 2], _desktop.Data.List("").Select(file => _desktop.Data.ReadText(file).Count('\n')));
        // Two events were lost, but the failure is logged once.
        Assert.Single(_desktop.Log.Problems);
    }

    [Fact]
    public void The_device_id_belongs_to_the_installation()
    {
        var id = _desktop.Services.Analytics.DeviceId;
        _desktop.Restart();

        Assert.Equal(id, _desktop.Services.Analytics.DeviceId);
        Assert.NotEqual(id, new TestDesktop().Services.Analytics.DeviceId);
    }
}
