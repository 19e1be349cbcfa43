namespace Causeway.Desktop;

internal enum ExitCode
{
    Success,
    CannotStart,
    BadOption,
    Crashed,
}
