using Causeway.Game.Core.Content;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Tutorial;
using Causeway.Game.Services.Analytics;

namespace Causeway.Game.Core.Tutorial;

/// <summary>
/// Holds the tutorial's current step, says its message, and locks every control but the one it points at. Nothing else
/// keeps tutorial state: others ask whether the step is in one of the script's lists, or advance it from one.
/// </summary>
public sealed partial class TutorialManager : Node
{
    [Inject]
    private readonly GameContent _content = null!;

    [Inject]
    private readonly Instantiator _instantiator = null!;

    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly SceneSwitchManager _sceneSwitcher = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    private TutorMessage? _tutorMessage;
    private TutorPoint? _currentTutorPoint;
    private TutorPointActivator? _currentTutorPointActivator;

    public TutorialStepV2 CurrentStep { get; private set; }

    private TutorialSettings Script => _content.Tutorial;

    public bool IsComplite() => CurrentStep >= TutorialStepV2.Complite;

    public bool IsCurrentStep(TutorialStepV2 step) => CurrentStep == step;

    /// <summary>Never true once the tutorial is over.</summary>
    public bool IsCurrentStepAt(IReadOnlyList<TutorialStepV2> steps) => !IsComplite() && steps.Contains(CurrentStep);

    public bool IsCanAdditionalTowerUpdate() => CurrentStep >= Script.AdditionalTowerUpdate;

    public bool IsCanShowTips() => CurrentStep >= Script.ShowTips;

    /// <summary>It is too early for the main menu, so leaving a battle asks to leave the game.</summary>
    public bool IsShowExitPoputAtLevel() => CurrentStep < Script.ShowExitPopupAtLevelStep;

    /// <summary>The pointer is shown, and aims at another control.</summary>
    public bool IsLockByTutorial(Node control, bool isIgnoreTutorial = false) =>
        !isIgnoreTutorial && _currentTutorPoint.Exists() && _currentTutorPointActivator?.Node != control;

    /// <summary>Advances by one step, if the current one is among <paramref name="steps"/> or none are given.</summary>
    public bool NextStep(IReadOnlyList<TutorialStepV2>? steps = null)
    {
        if (IsComplite() || (steps is { Count: > 0 } && !steps.Contains(CurrentStep)))
            return false;

        SetStep(CurrentStep + 1);
        return true;
    }

    /// <summary>Points at a marked control until the step changes.</summary>
    public void ShowTutorPoint(TutorPointActivator activator)
    {
        HideTutorPoint();
        _currentTutorPointActivator = activator;
        _currentTutorPoint = _instantiator.Instantiate(new TutorPoint(), _popupManager.TutorialContainer);
        _currentTutorPoint.Set(activator);
    }

    /// <summary>Chooses the first scene after a start: the first level for a new player, else the main menu.</summary>
    public void TryLoadFirstLevelTutorial()
    {
        CheckOldTutorial();
        if (LoadCurrentStep() is TutorialStepV2.Welcome_0 or TutorialStepV2.ShowBuildTile_0)
            _sceneSwitcher.LoadLevel();
        else
            _sceneSwitcher.LoadMainMenu();
    }

    public void TryLevelTutorial() => LoadCurrentStep();

    public void TryMainMenuTutorial() => LoadCurrentStep();

    /// <summary>Goes back to the saved step, or to where the load rules say that it resumes.</summary>
    public TutorialStepV2 LoadCurrentStep()
    {
        var saved = Saver.Load<TutorialStepV2>(Saver.TUTORIAL_STEP_V2);
        var step = Script.SaveRules.FirstOrDefault(rule => rule.LoadedStep == saved)?.RealStep ?? saved;
        SetStep(step);
        return step;
    }

    // Whoever began the former tutorial is not led through this one.
    private static void CheckOldTutorial()
    {
        if ((TutorialStep)Saver.Load<int>(Saver.TUTORIAL_STEP) > TutorialStep.Welcome_0)
            Saver.Save(Saver.TUTORIAL_STEP_V2, TutorialStepV2.Complite);
    }

    private void SetStep(TutorialStepV2 step)
    {
        Log.Information("Tutorial step {Step}", step);
        CurrentStep = step;
        HideTutorPoint();
        EventManager.Send(new TutorialStepComplite());
        if (step == TutorialStepV2.Complite || Script.SaveSteps.Contains(step))
            Saver.Save(Saver.TUTORIAL_STEP_V2, step);
        ShowMessage(step);
        _analyticsManager.TutorialStep(step);
    }

    private void HideTutorPoint()
    {
        if (_currentTutorPoint.Exists())
            _currentTutorPoint.Destroy();
    }

    private void ShowMessage(TutorialStepV2 step)
    {
        foreach (var message in Script.Messages.Where(message => message.Step == step))
        {
            if (message.Scene is not null && message.Scene != _sceneSwitcher.Level?.Scene)
                return;

            Say(message.Type, App.Localization[message.Text]);
            if (message.AutoNextStep)
                NextStep();
        }
    }

    private void Say(TutorialMessageType type, string text)
    {
        switch (type)
        {
            case TutorialMessageType.Close:
                _popupManager.CloseTutorialBigMessage();
                if (_tutorMessage.Exists())
                    _tutorMessage.Close();
                break;
            case TutorialMessageType.Mini when text.Length > 0:
                if (!_tutorMessage.Exists())
                    _tutorMessage = _instantiator.Instantiate(new TutorMessage(), _popupManager.MessagesContainer);
                _tutorMessage.Show(text);
                break;
            case TutorialMessageType.Big when text.Length > 0:
                _popupManager.ShowTutorialBigMessage(text);
                break;
        }
    }
}
