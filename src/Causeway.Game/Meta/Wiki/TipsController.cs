using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Wiki;

/// <summary>Shows the tips that the player is ready for, one at a time: in turn in the wiki, at random while loading.</summary>
public sealed partial class TipsController(IReadOnlyList<TipRule> tips) : View
{
    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly PlayerManager _playerManager = null!;

    [Inject]
    private readonly LabUpdatesManager _labUpdatesManager = null!;

    private List<TipRule> _tipsActive = [];

    public TipsController()
        : this(TipBook.Create()) { }

    /// <summary>The tip on show.</summary>
    public TipRule? Tip { get; private set; }

    /// <summary>Works out which tips apply now, and returns how many do.</summary>
    public int Init()
    {
        _tipsActive = [.. tips.Where(Applies)];
        return _tipsActive.Count;
    }

    public void SetFirst()
    {
        if (_tipsActive.Count > 0)
            Show(0);
        _button.Active = _tipsActive.Count != 1;
    }

    /// <summary>Needs at least one tip to apply.</summary>
    public void SetRandom()
    {
        Show(Random.Decor.Range(0, _tipsActive.Count));
        _button.Active = false;
    }

    protected override void OnCreate() => _button.Clicked += ShowNext;

    private bool Applies(TipRule rule) =>
        _playerManager.IsEnoughLevel(rule.MinLevel)
        && (rule.AbilityType == AbilityTypes.None || _labUpdatesManager.IsBuyedAbilityTypes(rule.AbilityType))
        && (rule.Tip != Tips.PlayerEnergy || _gameDatabase.IsEnergyExist);

    private void ShowNext()
    {
        if (_tipsActive.Count > 0)
            Show((_tipsActive.FindIndex(rule => rule == Tip) + 1) % _tipsActive.Count);
    }

    private void Show(int index)
    {
        Tip?.Image?.Active = false;
        Tip = _tipsActive[index];
        Tip.Image?.Active = true;
        _imageContainer.Active = Tip.Image is not null;
        _text.SetFormat(Tip.Text, [.. Tip.TextArgs.Select(term => App.Localization[term])]);
        _counter.SetNumber(index + 1, suffix: $" / {_tipsActive.Count}");
    }
}
