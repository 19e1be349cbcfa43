namespace Causeway.Engine.Graphics;

/// <summary>A sprite, or the name of one to be looked up when it is first drawn. The default is no picture.</summary>
public struct SpriteRef
{
    private Sprite? _sprite;

    public string? Name { get; private init; }

    public static implicit operator SpriteRef(string? name) => new() { Name = name };

    public static implicit operator SpriteRef(Sprite? sprite) => new() { Name = sprite?.Name, _sprite = sprite };

    /// <summary>Call it on the field itself, not on a copy, so that the answer is remembered.</summary>
    public Sprite? Resolve(SpriteLibrary sprites) => Name is null ? null : _sprite ??= sprites[Name];
}
