using System.Runtime.InteropServices;
using Causeway.Engine.Storage;

namespace Causeway.Headless.Rig;

/// <summary>The built program with a data folder of its own, and a sound device that records what it is given.</summary>
public sealed class Installation : IDisposable
{
    private const int SampleRate = 44100;

    private readonly string _root = Directory.CreateTempSubdirectory("causeway-").FullName;
    private string _program = AppContext.BaseDirectory;

    public Installation()
    {
        Data = new DiskFolder(Path.Join(_root, "data"));
        File.WriteAllText(
            Path.Join(_root, "sound.conf"),
            $"[general]\nfrequency={SampleRate}\nsample-type=int16\n[wave]\nfile={Recording}\n"
        );
    }

    public DiskFolder Data { get; }

    public bool HasSoundDevice { get; set; } = true;

    public string Log => string.Concat(Data.List("logs").Select(Data.ReadText));

    /// <summary>Grows for as long as the sound device runs, even if all it plays is silence.</summary>
    public long RecordedBytes => new FileInfo(Recording).Length;

    private string Recording => Path.Join(_root, "played.wav");

    /// <summary>The loudest sample, from 0 to 1, of the last seconds played.</summary>
    public float Loudness(float seconds = 0.5f)
    {
        const int Header = 128;
        var tail = new byte[(int)(seconds * SampleRate) * 2 * sizeof(short)];
        if (!File.Exists(Recording))
            return 0;

        using var file = File.OpenHandle(Recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        RandomAccess.Read(file, tail, Math.Max(Header, RandomAccess.GetLength(file) - tail.Length) & ~1);
        return MemoryMarshal.Cast<byte, short>(tail).ToArray().Max(sample => Math.Abs(sample / 32768f));
    }

    /// <summary>Moves to a private copy of the program, and gives that copy's content to be spoilt.</summary>
    public DiskFolder CopyContent()
    {
        var (built, copy) = (new DiskFolder(_program), new DiskFolder(Path.Join(_root, "program")));
        foreach (var file in built.List("").Where(file => !file.StartsWith("runtimes/", StringComparison.Ordinal)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(copy.Describe(file))!);
            File.Copy(built.Describe(file), copy.Describe(file));
        }
        Directory.CreateSymbolicLink(copy.Describe("runtimes"), built.Describe("runtimes"));
        _program = copy.Root;
        return new DiskFolder(copy.Describe("content"));
    }

    public ChildProcess Start(VirtualDesktop? desktop, params string[] options) =>
        new(
            "dotnet",
            [Path.Join(_program, "Causeway.Desktop.dll"), "--data-dir", Data.Root, .. options],
            ("DISPLAY", desktop?.Display),
            ("WAYLAND_DISPLAY", null),
            ("LANG", "en_US.UTF-8"),
            ("LANGUAGE", null),
            ("ALSOFT_DRIVERS", HasSoundDevice ? "wave" : "none"),
            ("ALSOFT_CONF", Path.Join(_root, "sound.conf"))
        );

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
