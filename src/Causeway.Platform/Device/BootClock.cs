using Causeway.Engine.Storage;
using Serilog;

namespace Causeway.Platform.Device;

/// <summary>A clock that the player cannot move, and whose readings still make sense after a reboot.</summary>
/// <remarks>
/// Plain uptime restarts at zero, so a moment stored before a reboot would seem to lie ahead again. Instead this clock
/// is set to UTC the first time it is read after each boot, and from then on runs on uptime alone. Within a boot it
/// ignores the wall clock; across boots and machines it has moved as far as the wall clock has.
/// </remarks>
internal sealed class BootClock(IFolder data, IMachine machine, TimeProvider time, ILogger log)
{
    private readonly RecordFile<Setting> _file = new(data, "clock.json", log);
    private Setting? _setting;

    /// <summary>What the clock was set to in one boot, and the uptime in milliseconds at that moment.</summary>
    private sealed record Setting(string BootId, long Uptime, long Reading);

    public long Milliseconds
    {
        get
        {
            var uptime = (long)machine.Uptime.TotalMilliseconds;
            if (_setting is null)
                _file.TryRead(out _setting);
            if (_setting is null || _setting.BootId != machine.BootId || _setting.Uptime > uptime)
            {
                _setting = new Setting(machine.BootId, uptime, time.GetUtcNow().ToUnixTimeMilliseconds());
                _file.TryWrite(_setting);
            }
            return _setting.Reading + uptime - _setting.Uptime;
        }
    }
}
