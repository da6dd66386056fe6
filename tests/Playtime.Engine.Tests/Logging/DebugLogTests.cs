namespace Playtime.Engine.Tests.Logging;

public sealed class DebugLogTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("playtime-log-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Fact]
    public void Lines_reach_the_rolling_file_exactly_as_written_even_with_template_braces()
    {
        using (var log = new DebugLog(_directory))
        {
            log.Write("good");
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

        Assert.Equal(400, log.Lines.Distinct().Count());
    }
}
