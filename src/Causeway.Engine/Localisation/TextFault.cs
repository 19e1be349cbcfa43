namespace Causeway.Engine.Localisation;

public enum TextFaultKind
{
    BadFile,
    DuplicateTerm,
    MissingTerm,
    UnknownTerm,
    WrongPlaceholders,
    MissingGlyph,
}

/// <summary>Something wrong in the texts. The key is empty when the fault is the whole file's.</summary>
public sealed record TextFault(TextFaultKind Kind, string File, string Key, string Message)
{
    public override string ToString() => Key.Length == 0 ? $"{File}: {Message}" : $"{File}: {Key}: {Message}";
}
