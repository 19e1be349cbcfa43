using Causeway.Engine.Storage;
using Causeway.Game.Core.Content;
using Causeway.Platform;
using Microsoft.Extensions.Time.Testing;

namespace Causeway.Headless;

/// <summary>The computer that a <see cref="HeadlessGame"/> runs on. Starting a second game on one is a restart.</summary>
public sealed record HeadlessSetup
{
    private static readonly Lazy<GameContent> Shipped = new(() => GameContent.Load(ShippedContent.Folder));

    public HeadlessSetup() => Machine = new FakeMachine(Clock);

    /// <summary>The game's own content, loaded once for all.</summary>
    public static GameContent ShippedGame => Shipped.Value;

    /// <summary>None means <see cref="ShippedGame"/>.</summary>
    public GameContent? Content { get; init; }

    public IFolder Data { get; init; } = new MemoryFolder();

    public IFolder Cloud { get; init; } = new MemoryFolder();

    /// <summary>The wall clock, at noon to begin with. Every frame moves it on.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 6, 12, 0, 0, TimeSpan.Zero));

    public FakeMachine Machine { get; }

    public int Seed { get; init; } = 1;

    public bool IsTestMode { get; init; }

    public string SystemLanguage { get; init; } = "en";

    /// <summary>Swaps some of the desktop's providers for scripted ones.</summary>
    public Func<PlatformServices, PlatformServices> Providers { get; init; } = providers => providers;

    /// <summary>Writes to the save file before any game is started on it.</summary>
    public HeadlessSetup WithSaved(Action<SaveFile> write)
    {
        var save = new SaveFile(Data, new MemoryLog());
        write(save);
        save.Flush();
        return this;
    }
}
