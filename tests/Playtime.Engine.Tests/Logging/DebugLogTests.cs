/*
 * Checks that the debug log writes each line to a dated file, keeps the newest lines in memory,
 * announces them, and goes on working when its file can't be written. Tests use a temporary
 * folder, deleted by Dispose, or pass null and read just the lines kept in memory.
 */
namespace Playtime.Engine.Tests.Logging;

public sealed class DebugLogTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("playtime-log-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Fact]
    public void Lines_reach_the_rolling_file_exactly_as_written_even_with_template_braces()
    {
        // The log is disposed before the file is read, so that nothing it may still buffer is
        // missing.
        using (var log = new DebugLog(_directory))
        {
            log.Write("good");
            // In a message template these braces would be taken for placeholders; here they must
            // come through as plain text.
            log.Write("{\"update\": 3} {0} {Line}");
        }

        var file = Assert.Single(Directory.GetFiles(_directory, "playtime-*.log"));
        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" good", lines[0]);
        Assert.EndsWith(" {\"update\": 3} {0} {Line}", lines[1]);
    }

    [Fact]
    public void Captured_lines_keep_the_newest_and_each_is_announced()
    {
        using var log = new DebugLog(null);
        var announced = 0;
        log.LineWritten += _ => announced++;

        for (var i = 0; i < DebugLog.MaxCapturedLines + 5; i++)
            log.Write($"line {i}");

        Assert.Equal(DebugLog.MaxCapturedLines + 5, announced);
        Assert.Equal(DebugLog.MaxCapturedLines, log.Lines.Count);
        Assert.Equal("line 5", log.Lines[0]);
        Assert.Equal($"line {DebugLog.MaxCapturedLines + 4}", log.Lines[^1]);
    }

    [Fact]
    public void Writes_from_many_threads_are_all_captured()
    {
        using var log = new DebugLog(null);

        Parallel.For(0, 400, i => log.Write($"thread line {i}"));

        // A line lost in a race lowers the count. The limit on captured lines has to be 400 or
        // more for this to hold.
        Assert.Equal(400, log.Lines.Distinct().Count());
    }

    public static TheoryData<string> UnwritableLogFolders => new()
    {
        // Every file the log may roll to is the full device: each write and flush fails with ENOSPC.
        "full disk",
        "a file where the folder should be",
        "a folder below a file",
    };

    [Theory]
    [MemberData(nameof(UnwritableLogFolders))]
    public void A_log_that_cannot_reach_its_file_never_throws_from_start_to_dispose(string kind)
    {
        var folder = Path.Combine(_directory, "logs");
        switch (kind)
        {
            case "full disk":
                Directory.CreateDirectory(folder);
                // Yesterday and tomorrow are covered too, so a run across midnight still meets a
                // link; the names must match the log's own.
                foreach (var day in new[] { -1, 0, 1 })
                    File.CreateSymbolicLink(Path.Combine(folder, $"playtime-{DateTime.Now.AddDays(day):yyyyMMdd}.log"), "/dev/full");
                break;
            case "a file where the folder should be":
                File.WriteAllText(folder, "");
                break;
            default:
                File.WriteAllText(folder, "");
                folder = Path.Combine(folder, "below");
                break;
        }

        var log = new DebugLog(folder);
        for (var i = 0; i < 100; i++)
            log.Write(new string('x', 1000));
        log.Dispose();

        // The lines are still kept in memory and can be read even after Dispose.
        Assert.Equal(100, log.Lines.Count);
    }
}
