/*
 * Gathers one rate sample per frame and, once enough scaled time has passed, writes their mean and
 * starts over.
 */
namespace Causeway.Game.Core.Widgets;

/// <summary>Shows the mean frame rate of the last second of game time.</summary>
public sealed class FpsMeter : View
{
    private const float TimeToUpdateText = 1;

    private Text _text = null!;
    private float _time;
    private float _totalFrames;
    private float _iterations;

    protected override Element Layout() => _text = Label();

    protected override void OnFrame()
    {
        if (Time.UnscaledDeltaTime <= 0)
            return;

        // While the time scale is 0 this stands still, so samples gather but the text stays.
        _time += Time.DeltaTime;
        _totalFrames += 1 / Time.UnscaledDeltaTime;
        _iterations++;
        if (_time < TimeToUpdateText)
            return;

        // Frames alternating between 10 and 50 ms show (100 + 20) / 2 = 60.
        _text.SetNumber((int)MathF.Round(_totalFrames / _iterations));
        (_time, _totalFrames, _iterations) = (0, 0, 0);
    }
}
