namespace Causeway.Engine.Localisation;

/// <summary>The key of a text that a player reads. The default term stands for no text at all.</summary>
public readonly record struct Term(string Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    public static implicit operator Term(string key) => new(key);

    public override string ToString() => Key ?? "";
}
