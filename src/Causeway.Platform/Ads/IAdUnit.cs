namespace Causeway.Platform.Ads;

public enum AdEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Rewarded,
    Clicked,
    Closed,
    InfoChanged,
}

/// <summary>Something that happened to a unit. Only the two failures carry an error.</summary>
public readonly record struct AdEvent(AdEventKind Kind, string Network, string Error = "");

/// <summary>One slot for ads, which has to be loaded before each showing. Once disposed it says nothing more.</summary>
public interface IAdUnit : IDisposable
{
    event Action<AdEvent>? Happened;

    bool IsReady { get; }

    void Load();

    /// <summary>Ends in a failure to display, or in a close; a reward, if earned, comes before the close.</summary>
    void Show();
}
