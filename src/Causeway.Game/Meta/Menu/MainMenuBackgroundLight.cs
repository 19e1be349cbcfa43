namespace Causeway.Game.Meta.Menu;

/// <summary>A glow behind the menu that swells, dies away and switches itself off.</summary>
public sealed class MainMenuBackgroundLight() : Image("ui/glow")
{
    // It starts above 0, since 0 is where it goes out.
    private static readonly Curve Brightness = new((0, 0.01f), (0.7f, 0.3f), (1.1f, 0.3f), (3, 0));

    private float _time;

    public void Animation() => (_time, Alpha, Active) = (0, 0, true);

    protected override void OnFrame()
    {
        _time += Time.UnscaledDeltaTime;
        Alpha = Brightness.Evaluate(_time);
        if (Alpha <= 0)
            Active = false;
    }
}
