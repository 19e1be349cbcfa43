namespace Causeway.Platform;

/// <summary>Where the game, which starts after the providers, puts its presenter. Until then their screens fail.</summary>
public sealed class PresenterSlot
{
    public IPlatformPresenter? Presenter { get; set; }
}
