using System.Collections.Concurrent;
using System.Diagnostics;

namespace Causeway.Headless.Rig;

/// <summary>A program started by a test or a tool, which ends when this is disposed at the latest.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;

    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] variables)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in variables)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public TimeSpan ProcessorTime => _process.TotalProcessorTime;

    /// <summary>The most bytes that it has had in memory at once.</summary>
    public long PeakMemory
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience.Limit))
            throw new TimeoutException($"{_process.StartInfo.FileName} did not end. {this}");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks it to end, as the system does at a log-out.</summary>
    public void Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill {Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Ends it at once, with no chance to finish what it is doing.</summary>
    public void Kill() => _process.Kill();

    public override string ToString() => string.Join('\n', Errors);

    public void Dispose()
    {
        Kill();
        _process.WaitForExit(Patience.Limit);
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
