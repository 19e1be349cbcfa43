namespace Causeway.Platform;

/// <summary>Holds the providers' answers back, so that none arrives inside the call that asked for it.</summary>
public sealed class AnswerQueue
{
    private readonly Queue<Answer> _answers = [];

    public void Post(Action answer) => _answers.Enqueue(new Answer(answer, null, false));

    /// <summary>Posts a yes or no without a closure, for answers that may come in the middle of a battle.</summary>
    public void Post(Action<bool> answer, bool value) => _answers.Enqueue(new Answer(null, answer, value));

    /// <summary>A callback for a screen to answer through: its first call is posted, and any other is dropped.</summary>
    public Action<T> PostOnce<T>(Action<T> answer)
    {
        var isAnswered = false;
        return value =>
        {
            if (!isAnswered)
                Post(() => answer(value));
            isAnswered = true;
        };
    }

    /// <summary>Runs the answers posted so far, in order. Those that they post wait for the next call.</summary>
    public void Deliver()
    {
        for (var left = _answers.Count; left > 0; left--)
        {
            var answer = _answers.Dequeue();
            answer.Plain?.Invoke();
            answer.YesOrNo?.Invoke(answer.Value);
        }
    }

    private readonly record struct Answer(Action? Plain, Action<bool>? YesOrNo, bool Value);
}
