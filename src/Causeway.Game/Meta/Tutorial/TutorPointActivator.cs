using Causeway.Game.Core.Events;
using Causeway.Game.Core.Tutorial;

namespace Causeway.Game.Meta.Tutorial;

/// <summary>Marks a control that the tutorial points at when one of these steps begins, or when its owner says so.</summary>
public sealed class TutorPointActivator(params TutorialStepV2[] tutorialSteps) : Component
{
    [Inject]
    private readonly TutorialManager _tutorialManager = null!;

    /// <summary>Where the arrow comes from, so that it hides no words of the controls around.</summary>
    public TutorArrowSide ArrowSide { get; init; }

    public void Show() => _tutorialManager.ShowTutorPoint(this);

    protected override void OnEnable() => EventManager.Attach<TutorialStepComplite>(OnTutorialStepComplite);

    protected override void OnDisable() => EventManager.Detach<TutorialStepComplite>(OnTutorialStepComplite);

    private void OnTutorialStepComplite(TutorialStepComplite step)
    {
        if (_tutorialManager.IsCurrentStepAt(tutorialSteps))
            Show();
    }
}
