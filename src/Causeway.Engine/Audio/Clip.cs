namespace Causeway.Engine.Audio;

/// <summary>A sound of the content, by its name under <c>audio/</c>. The default is no sound, and playing it does nothing.</summary>
public readonly record struct Clip(string? Name)
{
    public bool IsSet => Name is not null;

    public string Path => $"audio/{Name}.ogg";

    public static implicit operator Clip(string? name) => new(name);
}
