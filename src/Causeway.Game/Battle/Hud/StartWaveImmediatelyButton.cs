/*
 * Shows the time left between waves as a ring and a number, and passes a click on to the interface
 * panel. ShowButtonTween and CloseButtonTween pop the plate in and out through WaveButton, which
 * keeps one tween for both, so either call cuts the other short.
 */
namespace Causeway.Game.Battle.Hud;

/// <summary>Shows the countdown between two waves; a click skips the rest of it.</summary>
public sealed class StartWaveImmediatelyButton : WaveButton
{
    [Inject]
    private readonly InterfacePanel _interfacePanel = null!;

    private ButtonCustom _button = null!;
    private Text _timer = null!;

    public void UpdateFillAmount(float fillAmount, float time)
    {
        Fill.FillAmount = fillAmount;
        // Adding a half before the cast rounds to the nearest whole number: 2.6 shows 3, and 2.4
        // shows 2.
        _timer.SetNumber((int)(time + 0.5f));
    }

    public void ShowButtonTween() => Open(_button);

    public void CloseButtonTween()
    {
        UpdateFillAmount(0, 0);
        Close(_button);
    }

    protected override Element Layout()
    {
        var caption = new Text
        {
            Term = "hud.start_now",
            FontSize = 28,
            IsBold = true,
            Wraps = true,
            Color = Theme.DarkInk,
        };
        _button = new ButtonCustom("ui/button_main", Face(Theme.Cyan, _timer = Heading(size: 30), caption))
        {
            Press = PressAnimation.Gentle(),
            Name = "hud.start_now",
        };
        return _button.Fill().Hidden();
    }

    protected override void OnCreate() => _button.Clicked += _interfacePanel.StartWaveImmediately;
}
