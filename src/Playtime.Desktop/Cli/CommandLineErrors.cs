using System.CommandLine;

namespace Playtime.Desktop.Cli;

/// <summary>Writes parse errors the way people expect from a command-line tool: what was wrong, then where help is.</summary>
public static class CommandLineErrors
{
    public const int ExitCode = 2;

    public static int Report(ParseResult result, TextWriter error)
    {
        foreach (var problem in result.Errors)
            error.WriteLine($"playtime: {problem.Message}");
        error.WriteLine("Try '--help' for the list of options.");
        return ExitCode;
    }
}
