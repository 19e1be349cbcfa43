namespace Causeway.Platform;

/// <summary>Holds the providers' answers back, so that none arrives inside the call that asked for it.</summary>
public sealed class AnswerQueue
{
    private readonly Queue<Action> _answers = [];

    public void Post(Action answer) => _answers.Enqueue(answer);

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
            _answers.Dequeue()();
    }
}
