namespace Causeway.Desktop;

/// <summary>What the process tells whoever started it. The README lists them; their numbers never change.</summary>
internal enum ExitCode
{
    Success,
    CannotStart,
    BadOption,
    Crashed,

    /// <summary>The game closed in good order, but the last changes to the progress could not be saved.</summary>
    ProgressLost,
}
