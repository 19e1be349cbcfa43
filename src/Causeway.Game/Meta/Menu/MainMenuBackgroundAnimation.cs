/*
 * Lights one dark lamp at random each time a timer runs out. Animation switches the lamp on, and
 * the lamp switches itself off once it has faded, which makes it available again. Unscaled time
 * keeps this going when game time is slowed or stopped.
 */
namespace Causeway.Game.Meta.Menu;

/// <summary>The picture behind the menu, in which a light comes on now and then.</summary>
public sealed class MainMenuBackgroundAnimation : View
{
    private const float TimeToLightMin = 0.6f;
    private const float TimeToLightMax = 1.8f;

    private readonly MainMenuBackgroundLight[] _lights =
    [
        Light(130, 130, 300, Theme.Amber),
        Light(320, 250, 220, Theme.Cyan),
        Light(1420, 120, 280, Theme.Cyan),
        Light(1780, 150, 320, Theme.Amber),
        Light(1500, 760, 260, Theme.Amber),
        Light(1800, 700, 220, Theme.Cyan),
    ];

    private readonly List<MainMenuBackgroundLight> _lightsDisabe = new(10);
    private float _timer;

    protected override Element Layout() => Backdrop("menu").With([.. _lights]);

    protected override void OnFrame()
    {
        _timer -= Time.UnscaledDeltaTime;
        if (_timer >= 0)
            return;

        _lightsDisabe.Clear();
        foreach (var light in _lights)
        {
            if (!light.IsEnabled)
                _lightsDisabe.Add(light);
        }
        // With every lamp lit the timer stays below zero, so the next frame tries again.
        if (_lightsDisabe.Count == 0)
            return;

        Random.Decor.Pick(_lightsDisabe).Animation();
        _timer = Random.Decor.Range(TimeToLightMin, TimeToLightMax);
    }

    /// <summary>
    /// Takes the centre of the glow and converts it to a corner: 130 with a size of 300 gives -20.
    /// </summary>
    private static MainMenuBackgroundLight Light(float x, float y, float size, Color color) =>
        new MainMenuBackgroundLight()
            .At(Anchor.BottomLeft, x - size / 2, y - size / 2)
            .Sized(size, size)
            .Tinted(color)
            .Hidden();
}
