/*
 * Starts the built game as a real process on a virtual display and checks how it treats its data
 * folder. Each test passes DesktopProcess.RunAsync a callback that gets the live output and
 * process id, waits for the first frame, does its work and then signals the game; RunAsync returns
 * only when the process has exited. Assertions on exit code, output and files come after that, so
 * they see the folder as the closed game left it. xUnit builds a new instance for each test, so no
 * test meets another's files.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Playtime.Desktop.Platform;
using Playtime.Engine;
using Playtime.Progress;

namespace Playtime.Desktop.Tests;

/// <summary>One data folder, one game; and a game ended by a signal saves as one closed by its window.</summary>
[Collection(WindowCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Shorter than the 60 s after which DesktopProcess kills the game, so a missing first frame
    /// fails with its own message and not as a timeout.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(40);

    private readonly VirtualDisplay _display;
    private readonly string _data = Directory.CreateTempSubdirectory("playtime-folder-").FullName;
    private readonly string _other = Directory.CreateTempSubdirectory("playtime-folder-other-").FullName;

    public DataFolderTests(VirtualDisplay display) => _display = display;

    public void Dispose()
    {
        Directory.Delete(_data, recursive: true);
        Directory.Delete(_other, recursive: true);
    }

    /// <summary>
    /// The default of 60 keeps a game up until the test signals it, while 0.3 lets one end by
    /// itself soon after it starts. The invariant culture keeps the argument "0.3" on a machine
    /// whose decimal sign is a comma.
    /// </summary>
    private string[] Game(string folder, double exitAfter = 60) =>
        ["--data-dir", folder, "--mute", "--exit-after", exitAfter.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    /// <summary>
    /// WaitForAsync also gives false when the output ends, so a game that dies while starting fails
    /// here without using up the whole wait.
    /// </summary>
    private static async Task FirstFrame(LiveOutput live) =>
        Assert.True(await live.WaitForAsync("first frame", Wait), "the first game never showed its first frame");

    // Linux's numbers; the C library by its run-time name, as no kill(1) may be installed on a fresh machine.
    private static readonly Dictionary<string, int> SignalNumbers = new() { ["HUP"] = 1, ["INT"] = 2, ["KILL"] = 9, ["TERM"] = 15 };

    [DllImport("libc.so.6", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>
    /// Returns as soon as the signal is sent, not when the game has ended; RunAsync does the
    /// waiting for the exit once the callback is done.
    /// </summary>
    private static Task Signal(int pid, string signal)
    {
        // kill gives 0 on success and -1 on failure, so a game that has already gone fails the
        // test here.
        Assert.Equal(0, SendSignal(pid, SignalNumbers[signal]));
        return Task.CompletedTask;
    }

    // Every file in the folder with its size, time of writing and bytes (the lock file's cannot be read
    // while it is held), the log files aside: the first game may log while the second starts.
    private static string Snapshot(string folder) => string.Join('\n',
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}logs{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => $"{file} {new FileInfo(file).Length} {File.GetLastWriteTimeUtc(file):O} {(Path.GetFileName(file) == DataFolderLock.FileName ? "" : Convert.ToBase64String(File.ReadAllBytes(file)))}"));

    /// <summary>
    /// Adds up the matching lines over all the log files of the folder, so it makes no difference
    /// whether two games would share a log or write one each.
    /// </summary>
    private static int LoggedFirstFrames(string folder) =>
        Directory.GetFiles(Path.Combine(folder, "logs")).Sum(log => File.ReadAllLines(log).Count(line => line.Contains("first frame", StringComparison.Ordinal)));

    [Fact]
    public async Task A_second_start_on_a_folder_in_use_brings_the_first_window_forward_says_so_in_one_line_and_exits_having_written_nothing()
    {
        // The store is closed before the game starts, so that the values 2, 4 and 7 are on disk
        // for the last assertion to find unchanged.
        using (var log = new DebugLog(null))
        using (var preferences = new PreferenceStore(Path.Combine(_data, EngineOptions.PreferencesFileName), log))
        {
            preferences.SetInt("numberOfStickers", 2);
            preferences.SetInt("savedStickerListNumber1", 4);
            preferences.SetInt("savedStickerListNumber2", 7);
        }
        ProcessOutcome? second = null;
        string? before = null;
        string? after = null;

        // The second game runs from start to exit inside the first one's callback, so the folder
        // is in use for the whole of its life. Its short run time matters only if the lock fails:
        // it would then draw, exit by itself and be caught by the assertions below.
        var first = await DesktopProcess.RunAsync(_display.Name, async (live, pid) =>
        {
            await FirstFrame(live);
            // Both snapshots are taken while the first game is up, so a write by either game
            // outside the logs would make them differ.
            before = Snapshot(_data);
            second = await DesktopProcess.RunAsync(_display.Name, Game(_data, 0.3));
            after = Snapshot(_data);
            await Signal(pid, "TERM");
        }, Game(_data));

        // .NET reports a process ended by an unhandled signal as 128 plus its number, 143 for
        // TERM, so 0 shows that the game closed itself.
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(second!.ExitCode == DataFolderLock.InUseExitCode, second.ToString());
        // Single makes a second line on standard error, such as a stack trace, fail the test as
        // well.
        var line = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"a game is already running on the data folder '{_data}'; its window was brought forward", line);
        Assert.Contains("window: brought forward for a second start on this data folder", first.Output);
        Assert.DoesNotContain("first frame", second.Output);
        Assert.Equal(before, after);
        // The one first frame is the first game's; a second would mean that the other start had
        // got as far as drawing and logging here.
        Assert.Equal(1, LoggedFirstFrames(_data));
        using var reopened = new PreferenceStore(Path.Combine(_data, EngineOptions.PreferencesFileName), new DebugLog(null));
        Assert.Equal((2, 4, 7), (reopened.GetInt("numberOfStickers"), reopened.GetInt("savedStickerListNumber1"), reopened.GetInt("savedStickerListNumber2")));
    }

    [Fact]
    public async Task A_lock_left_by_a_killed_game_does_not_block_the_next_start()
    {
        var killed = await DesktopProcess.RunAsync(_display.Name, async (live, pid) =>
        {
            await FirstFrame(live);
            await Signal(pid, "KILL");
        }, Game(_data));
        // KILL cannot be caught, so the game has no chance to tidy up its lock.
        Assert.NotEqual(0, killed.ExitCode);
        // Shows that the next start really meets a leftover lock file; the file's presence alone
        // must not count as a folder in use.
        Assert.True(File.Exists(Path.Combine(_data, DataFolderLock.FileName)));

        var next = await DesktopProcess.RunAsync(_display.Name, Game(_data, 0.3));

        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Contains("first frame", next.Output);
    }

    [Fact]
    public async Task Two_games_on_two_folders_run_side_by_side()
    {
        ProcessOutcome? second = null;

        var first = await DesktopProcess.RunAsync(_display.Name, async (live, pid) =>
        {
            await FirstFrame(live);
            // Runs to its end while the first game still holds its own folder, so the lock has to
            // belong to the folder and not to the machine or user.
            second = await DesktopProcess.RunAsync(_display.Name, Game(_other, 0.3));
            await Signal(pid, "TERM");
        }, Game(_data));

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(second!.ExitCode == 0, second.ToString());
        Assert.Contains("first frame", second.Output);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task A_signal_ends_the_game_as_its_window_would_with_the_day_s_play_saved(string signal)
    {
        var ended = await DesktopProcess.RunAsync(_display.Name, async (live, pid) =>
        {
            await FirstFrame(live);
            // Less than the half minute between saves of the day's play.
            await Task.Delay(TimeSpan.FromSeconds(2));
            await Signal(pid, signal);
        }, Game(_data));

        Assert.True(ended.ExitCode == 0, ended.ToString());
        Assert.Contains($"SIG{signal} received; saving and closing", ended.Output);
        // The folder was empty at the start and the signal came before a regular save was due, so
        // the play found here was written on closing.
        using var progress = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_data, ProgressStore.FileName)));
        // Adding up the days keeps the count whole when the run crosses midnight and its seconds
        // fall under two of them.
        var counted = progress.RootElement.GetProperty("days").EnumerateObject().Sum(day => day.Value.GetProperty("seconds").GetDouble());
        // About two seconds were played after the first frame; asking for one leaves room for slow
        // timing.
        Assert.True(counted >= 1.0, $"only {counted} s of play were saved");
    }
}
