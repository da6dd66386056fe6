/*
 * Starts the real game in a separate process on the shared display and judges it from outside, by
 * exit code, console output and the files it leaves. Each test prepares its data folder,
 * environment or console streams first, lets the game run for a fraction of a second and then
 * inspects the ProcessOutcome. Several tests break something the game writes to and require it to
 * reach its first frame and exit with 0 all the same.
 */
using Playtime.Desktop.Diagnostics;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Settings;
using Playtime.Engine;

namespace Playtime.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay _display;
    /// <summary>
    /// Passed as the data folder in most runs, which keeps saves and logs out of the user's own
    /// folder and apart from other tests.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playtime-window-").FullName;

    public WindowTests(VirtualDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task The_window_draws_its_first_frame_and_saves_a_screenshot_that_is_not_blank()
    {
        var shot = Path.Combine(_data, "shot.png");

        var outcome = await DesktopProcess.RunAsync(_display.Name, "--data-dir", _data, "--mute", "--screenshot", shot, "--after", "0.5");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("first frame", outcome.Output);
        // Decoding with the game's own codec proves the file is a complete picture, not just that
        // it exists.
        var image = new RaylibImageCodec(new ImageLimits(), _ => { }).Decode(await File.ReadAllBytesAsync(shot));
        Assert.NotNull(image);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 32, $"only {DistinctColours(image)} distinct colours: the frame looks blank");
    }

    [Fact]
    public async Task The_start_up_report_follows_the_first_frame()
    {
        // The report is switched on by an environment variable and read from standard error, apart
        // from the log lines on standard output.
        var report = new Dictionary<string, string?> { [StartupProbe.Variable] = "1" };

        var outcome = await DesktopProcess.RunAsync(_display.Name, report, "--data-dir", _data, "--mute", "--exit-after", "0.3");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        foreach (var line in new[] { "first frame drawn", "startup: rss", "assemblies: ", "textures: ", "font atlas: " })
            Assert.Contains(line, outcome.Error);
    }

    [Theory]
    [InlineData(EngineOptions.PreferencesFileName)]
    [InlineData(EngineOptions.SaveFileName)]
    public async Task A_damaged_store_is_kept_aside_and_the_game_still_starts(string fileName)
    {
        // The JSON breaks off inside its inner object, as a write cut short would leave it. It is
        // kept as bytes so that the copy set aside can be compared exactly.
        var damaged = "{ \"ints\": { \"numberOfStickers\": 3 "u8.ToArray();
        await File.WriteAllBytesAsync(Path.Combine(_data, fileName), damaged);

        var outcome = await DesktopProcess.RunAsync(_display.Name, "--data-dir", _data, "--mute", "--exit-after", "0.3");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("first frame", outcome.Output);
        // The suffix after .damaged- varies, hence the pattern; a single match shows the store was
        // set aside once.
        var aside = Assert.Single(Directory.GetFiles(_data, fileName + ".damaged-*"));
        Assert.Equal(damaged, await File.ReadAllBytesAsync(aside));
    }

    [Fact]
    public async Task With_its_default_data_folder_unusable_the_game_plays_without_saving_and_says_so_once()
    {
        // A regular file stands where a folder is needed, so nothing can be created beneath it,
        // whatever rights the test user has.
        var blocker = Path.Combine(_data, "not-a-folder");
        await File.WriteAllTextAsync(blocker, "");
        // Both variables point at the blocker, so falling back from XDG_DATA_HOME to the home
        // folder does not help. The run passes no --data-dir, because the default folder is what
        // is being tested.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = blocker, ["HOME"] = blocker };

        var outcome = await DesktopProcess.RunAsync(_display.Name, environment, "--mute", "--exit-after", "0.3");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("first frame", outcome.Output);
        // The notice must appear once on each stream, and the one on standard error has to name
        // the unusable path.
        var notice = Assert.Single(outcome.Error.Split('\n'), line => line.Contains("playing without saving"));
        Assert.Contains(blocker, notice);
        Assert.Single(outcome.Output.Split('\n'), line => line.Contains("playing without saving"));
        // Having announced that it will not save, the game must not complain again about each
        // failed save.
        Assert.DoesNotContain("could not be saved", outcome.All);
        Assert.Equal("", await File.ReadAllTextAsync(blocker));
    }

    [Fact]
    public async Task With_its_log_on_a_full_disk_the_game_starts_plays_and_quits_cleanly()
    {
        // The links must be in place before the game starts, so that opening its log leads to the
        // device. Yesterday's and tomorrow's names are included in case midnight or a differing
        // clock changes the date.
        var logs = Directory.CreateDirectory(Path.Combine(_data, "logs")).FullName;
        // Every file the log may roll to is the full device: each write and flush fails with ENOSPC.
        foreach (var day in new[] { -1, 0, 1 })
            File.CreateSymbolicLink(Path.Combine(logs, $"playtime-{DateTime.Now.AddDays(day):yyyyMMdd}.log"), "/dev/full");

        var outcome = await DesktopProcess.RunAsync(_display.Name, "--data-dir", _data, "--mute", "--exit-after", "0.3");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("first frame", outcome.Output);
        Assert.DoesNotContain("Unhandled exception", outcome.All);
    }

    [Fact]
    public async Task With_its_console_closed_or_full_the_game_plays_quits_cleanly_and_still_logs_to_its_file()
    {
        // The first form leaves both streams open but makes every write fail; the second starts
        // the game with the descriptors closed.
        foreach (var redirections in new[] { ">/dev/full 2>/dev/full", ">&- 2>&-" })
        {
            // The length of the redirection text, 22 or 8, serves as a folder name, giving each
            // round its own logs folder so that the single-file check below holds.
            var data = Directory.CreateDirectory(Path.Combine(_data, redirections.Length.ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;

            var outcome = await DesktopProcess.RunWithStreamsAsync(_display.Name, redirections, "--data-dir", data, "--mute", "--exit-after", "0.3");

            Assert.True(outcome.ExitCode == 0, $"{redirections}: {outcome}");
            // With the console gone, the log file is the only place left to show that a frame was
            // drawn.
            var log = Assert.Single(Directory.GetFiles(Path.Combine(data, "logs")));
            Assert.Contains("first frame", await File.ReadAllTextAsync(log));
        }
    }

    // Colours are counted on a coarse grid so that antialiasing noise alone cannot pass for content.
    internal static int DistinctColours(Texture image)
    {
        // Keeps the top four bits of red, green and blue, which gives at most 4096 different
        // values; (255, 128, 15) becomes 0xF80. Alpha is ignored.
        var seen = new HashSet<int>();
        var rgba = RaylibImageCodec.Pixels(image)!;
        // Reads every seventh pixel to save time. As 1280 is not a multiple of 7, the sampled
        // columns shift from row to row in a full-size screenshot.
        for (var i = 0; i < rgba.Length; i += 4 * 7)
            seen.Add((rgba[i] >> 4) << 8 | (rgba[i + 1] >> 4) << 4 | rgba[i + 2] >> 4);
        return seen.Count;
    }
}
