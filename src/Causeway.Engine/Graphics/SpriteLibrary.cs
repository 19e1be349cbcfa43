using Serilog;

namespace Causeway.Engine.Graphics;

/// <summary>
/// Sprites by name. Asking for one has its texture loaded for the current scene. An unknown name is logged as an error,
/// once, and gives a sprite that draws nothing.
/// </summary>
public sealed class SpriteLibrary(Atlases atlases, TextureSet textures, ILogger log)
{
    private readonly HashSet<string> _reported = [];
    private readonly Sprite[] _missing =
    [
        new()
        {
            Name = "missing",
            Texture = new Texture("missing", 1, 1),
            Uv = default,
            Trimmed = default,
            Box = new Rect(0, 0, 1, 1),
            Points = new Dictionary<string, Vector2>(),
        },
    ];

    /// <summary>The same sprites, for asking whether one exists or what it measures without loading its texture.</summary>
    public Atlases Atlases => atlases;

    public Sprite this[string name] => Need(atlases.Find(name) ?? Missing(name)[0]);

    /// <summary>The frames of an animation, in order. The array is shared: leave it as it is.</summary>
    public Sprite[] Frames(string name)
    {
        var frames = atlases.FindFrames(name) ?? Missing(name);
        Need(frames[0]);
        return frames;
    }

    private Sprite Need(Sprite sprite)
    {
        textures.Need(sprite.Texture);
        return sprite;
    }

    private Sprite[] Missing(string name)
    {
        if (_reported.Add(name))
            log.Error("There is no sprite named {Name}", name);
        return _missing;
    }
}
