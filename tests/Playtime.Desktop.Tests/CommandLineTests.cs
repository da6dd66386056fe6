/*
 * Starts the real executable with one command line per row and checks the exit code and text it
 * answers with. Runs covers refused values, unusable folders, help and a missing display;
 * LostStreams covers output that cannot be written. Both feed theories that go through
 * DesktopProcess. Command lines that are accepted but have no usable display are expected to end
 * with DisplayCheck's code and message, so no row needs a window.
 */
using System.Globalization;
using Playtime.App.Flow;
using Playtime.Desktop.Platform;

namespace Playtime.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The test assembly itself: a path sure to exist and to be a file, for the rows that pass a
    /// file where a folder is needed.
    /// </summary>
    private static readonly string AFile = typeof(CommandLineTests).Assembly.Location;
    /// <summary>
    /// The first level number out of range, taken from GameTable so that the boundary row moves
    /// with it: a MixedLevel of 8 would make this "9".
    /// </summary>
    private static readonly string AfterTheMix = (GameTable.MixedLevel + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Each row holds the arguments, the display, the exit code and a piece of text the answer must
    /// contain. Code 2 stands for a refused command line. 1e309 is beyond the range of a double and
    /// must be refused like any other bad number. The row with Window:Width=abc expects the display
    /// message, so unreadable setting values must not stop the start before that check.
    /// </summary>
    public static TheoryData<string[], string?, int, string> Runs => new()
    {
        { ["--level", AfterTheMix], null, 2, $"--level needs a level number from 0 to {GameTable.MixedLevel}, not '{AfterTheMix}'" },
        { ["--level", "999"], null, 2, $"--level needs a level number from 0 to {GameTable.MixedLevel}, not '999'" },
        { ["--level", "-1"], null, 2, $"--level needs a level number from 0 to {GameTable.MixedLevel}, not '-1'" },
        { ["--data-dir", ""], null, 2, "--data-dir needs a folder" },
        { ["--data-dir", "   "], null, 2, "--data-dir needs a folder" },
        { ["--scene", ""], null, 2, "--scene needs a scene name, not ''" },
        { ["--scene", "   "], null, 2, "--scene needs a scene name, not '   '" },
        { ["--screenshot", ""], null, 2, "--screenshot needs a file, not ''" },
        { ["--screenshot", " "], null, 2, "--screenshot needs a file, not ' '" },
        { ["--screenshot", "shot.png", "--after", "1e309"], null, 2, "--after needs a number of seconds, 0 or more, not '1e309'" },
        { ["--exit-after", "-0.5"], null, 2, "--exit-after needs a number of seconds, 0 or more, not '-0.5'" },
        { ["--set", " =1600"], null, 2, "--set needs KEY=VALUE, not ' =1600'" },
        { ["--data-dir", AFile], null, 2, $"--data-dir '{AFile}' cannot be used: it is a file, not a folder" },
        { ["--data-dir", Path.Combine(AFile, "kids")], null, 2, $"cannot be used: '{AFile}' is a file, not a folder" },
        // sysfs takes no new folders or files, even from root: a stand-in for a read-only mount.
        { ["--data-dir", "/sys/playtime-data"], null, 2, "--data-dir '/sys/playtime-data' cannot be used" },
        { ["--data-dir", "/sys/kernel"], null, 2, "--data-dir '/sys/kernel' cannot be used" },
        { ["--set", "DataDirectory=/sys/kernel"], null, 2, "the DataDirectory setting '/sys/kernel' cannot be used" },
        { ["--help"], null, 0, "--screenshot <FILE>" },
        { ["--bogus"], null, 2, "Unrecognized command or argument '--bogus'" },
        { ["--level", "two"], null, 2, "--level needs a level number" },
        { ["--fullscreen", "--windowed"], null, 2, "cannot be used together" },
        { ["--exit-after", "1"], null, DisplayCheck.ExitCode, DisplayCheck.Message },
        { ["--set", "Window:Width=abc", "--set", "Audio:Volume=loud", "--exit-after", "1"], null, DisplayCheck.ExitCode, DisplayCheck.Message },
        { ["--exit-after", "1"], ":987", DisplayCheck.ExitCode, DisplayCheck.Message },
    };

    /// <summary>
    /// Shell redirections: every write to /dev/full fails as if the disk were full, and &gt;&amp;-
    /// closes the stream. Output and errors are each lost in both ways, then both at once.
    /// </summary>
    public static TheoryData<string, string[], int> LostStreams => new()
    {
        { "2>/dev/full", ["--data-dir", AFile], 2 },
        { "2>&-", ["--bogus"], 2 },
        { ">/dev/full", ["--help"], 0 },
        { ">&-", ["--version"], 0 },
        { ">/dev/full 2>/dev/full", ["--exit-after", "1"], DisplayCheck.ExitCode },
    };

    [Theory]
    [MemberData(nameof(LostStreams))]
    public async Task A_closed_or_full_console_loses_the_lines_but_not_the_exit_code(string redirections, string[] args, int exitCode)
    {
        var outcome = await DesktopProcess.RunWithStreamsAsync(null, redirections, args);

        // The text is lost by design, so the exit code is what can be checked. The outcome is
        // passed as the message to show more than two numbers on failure.
        Assert.True(exitCode == outcome.ExitCode, outcome.ToString());
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task The_executable_answers_with_the_exit_code_and_a_clear_line(string[] args, string? display, int exitCode, string expected)
    {
        var outcome = await DesktopProcess.RunAsync(display, args);

        Assert.True(exitCode == outcome.ExitCode, outcome.ToString());
        Assert.Contains(expected, outcome.All);
        Assert.DoesNotContain("Unhandled exception", outcome.All);
        // Stack trace lines in .NET begin this way, so a trace printed next to the right message
        // and code still fails the row.
        Assert.DoesNotContain("   at ", outcome.All);
    }

    [Fact]
    public async Task Help_lists_every_option()
    {
        // Only Output is searched, so help written to the error stream would not count.
        var outcome = await DesktopProcess.RunAsync(null, "--help");

        foreach (var option in new[] { "--data-dir", "--fullscreen", "--windowed", "--mute", "--scene", "--level",
                     "--screenshot", "--after", "--exit-after", "--trace-messages", "--version", "--help" })
            Assert.Contains(option, outcome.Output);
    }
}
