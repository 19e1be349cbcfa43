namespace Causeway.Platform.Ads;

/// <summary>Shows the game's own card with a countdown wherever an ad would play.</summary>
internal sealed class HouseAds(PresenterSlot screens, AnswerQueue answers) : IAds
{
    public event Action? ImpressionDataReady;

    public void Initialize(string appKey, Action completed, Action<string> failed) => answers.Post(completed);

    public IAdUnit CreateUnit(AdFormat format, string unitId)
    {
        var unit = new HouseAdUnit(format, screens, answers);
        unit.Happened += happening =>
        {
            if (happening.Kind == AdEventKind.Displayed)
                ImpressionDataReady?.Invoke();
        };
        return unit;
    }
}
