using Causeway.Game.Meta.Notices;

namespace Causeway.Game.Services.Screens;

/// <summary>A provider's screen that answers once: with what it is told to, or with the default if it is just closed.</summary>
public abstract class QuestionPopup<T>(Action<T?> answered) : UnpromptedPopup
{
    public override void Close() => Answer(default);

    protected void Answer(T? answer)
    {
        if (IsGone)
            return;

        Destroy();
        answered(answer);
    }
}
