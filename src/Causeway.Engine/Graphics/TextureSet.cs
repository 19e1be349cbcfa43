namespace Causeway.Engine.Graphics;

/// <summary>Which textures the host should hold: those that the current scene has asked for or drawn, and the kept ones.</summary>
public sealed class TextureSet
{
    private const int Kept = int.MaxValue;

    private readonly Dictionary<Texture, int> _lastScene = [];
    private int _scene;
    private bool _isSweepDue;

    /// <summary>Grows whenever <see cref="Held"/> changes.</summary>
    public int Version { get; private set; }

    public Dictionary<Texture, int>.KeyCollection Held => _lastScene.Keys;

    /// <summary>Holds the texture until a scene that does not ask for it has loaded.</summary>
    public void Need(Texture texture) => Hold(texture, _scene);

    /// <summary>Holds the texture through every scene.</summary>
    public void Keep(Texture texture) => Hold(texture, Kept);

    internal void BeginScene() => (_scene, _isSweepDue) = (_scene + 1, true);

    /// <summary>Lets go of what only earlier scenes used, once the new scene has had a frame to ask for its own.</summary>
    internal void Sweep()
    {
        if (!_isSweepDue)
            return;

        _isSweepDue = false;
        foreach (var (texture, scene) in _lastScene)
        {
            if (scene < _scene && _lastScene.Remove(texture))
                Version++;
        }
    }

    private void Hold(Texture texture, int scene)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(_lastScene, texture, out var wasHeld);
        last = Math.Max(last, scene);
        if (!wasHeld)
            Version++;
    }
}
