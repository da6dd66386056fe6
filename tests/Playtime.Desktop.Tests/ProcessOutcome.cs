/*
 * Carries a finished process's exit code and captured streams, printable whole in assertion
 * messages.
 */
namespace Playtime.Desktop.Tests;

internal sealed record ProcessOutcome(int ExitCode, string Output, string Error)
{
    public string All => Output + Error;

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}
