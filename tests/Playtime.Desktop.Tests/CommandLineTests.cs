using Playtime.Desktop.Platform;

namespace Playtime.Desktop.Tests;

public sealed class CommandLineTests
{
    public static TheoryData<string[], string?, int, string> Runs => new()
    {
        { ["--help"], null, 0, "--screenshot <FILE>" },
        { ["--bogus"], null, 2, "Unrecognized command or argument '--bogus'" },
        { ["--level", "two"], null, 2, "--level needs a level number" },
        { ["--level", "13"], null, 2, "--level needs a level number from 0 to 12, not '13'" },
        { ["--fullscreen", "--windowed"], null, 2, "cannot be used together" },
        { ["--exit-after", "1"], null, DisplayCheck.ExitCode, DisplayCheck.Message },
        { ["--exit-after", "1"], ":987", DisplayCheck.ExitCode, DisplayCheck.Message },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task The_executable_answers_with_the_exit_code_and_a_clear_line(string[] args, string? display, int exitCode, string expected)
    {
        var outcome = await DesktopProcess.RunAsync(display, args);

        Assert.True(exitCode == outcome.ExitCode, outcome.ToString());
        Assert.Contains(expected, outcome.All);
        Assert.DoesNotContain("Unhandled exception", outcome.All);
    }

    [Fact]
    public async Task Help_lists_every_option()
    {
        var outcome = await DesktopProcess.RunAsync(null, "--help");

        foreach (var option in new[] { "--data-dir", "--fullscreen", "--windowed", "--mute", "--scene", "--level",
                     "--screenshot", "--after", "--exit-after", "--trace-messages", "--version", "--help" })
            Assert.Contains(option, outcome.Output);
    }
}
