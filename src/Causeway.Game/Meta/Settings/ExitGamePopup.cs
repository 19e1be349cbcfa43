using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Settings;

/// <summary>Asks before the game quits, and warns while quitting would lose what could not be saved.</summary>
public sealed partial class ExitGamePopup : Popup
{
    private bool? _isLosing;

    protected override void OnCreate()
    {
        _yes.Clicked += App.Quit;
        _quitAnyway.Clicked += App.Quit;
        CloseOn(_no, _stay, _close, _closeLayer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowWhatQuittingCosts();
        OpenTween();
    }

    // The folder may fail, or take the changes again, while the question is open.
    protected override void OnFrame() => ShowWhatQuittingCosts();

    private void ShowWhatQuittingCosts()
    {
        var isLosing = App.Save.Failure is not null;
        if (isLosing == _isLosing)
            return;

        _isLosing = isLosing;
        _question.Term = isLosing ? "exit.unsaved" : "exit.question";
        (_whenSaved.Active, _whenLosing.Active) = (!isLosing, isLosing);
    }
}
