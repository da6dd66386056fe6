using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Playtime.Desktop.Tests;

/// <summary>
/// Resized from outside by the window system's own requests (a bare X server's resize, a window
/// manager's maximise and full screen, the game's F11), the window goes on and the screen shows what
/// a fresh start at the new size shows: the same letterboxed picture in the same place, nothing left
/// over from before. Read from what the X server shows (Xvfb's screen file), not from the app's frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowResizeTests : IDisposable
{
    private const string ScreenSize = "1920x1080";
    private const int StartWidth = 1280;
    private const int StartHeight = 720;

    // Two runs differ where things move and where a question's pictures are picked at random (up to
    // 4 % of the blocks seen, and its three pictures could be a tenth); a picture drawn out of place,
    // cut off or left over from before differs over a fifth of the window or more.
    private const double MostDifferingBlocks = 0.12;
    private const int Block = 16;
    private const int MostChannelStep = 24;

    // The title's grid and a question's bubbles have flown in by then.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2.5);
    private static readonly TimeSpan AfterRequest = TimeSpan.FromSeconds(1.2);
    // A right answer's party lasts about a second, then the next question's bubbles fly in: the
    // window is resized in the party and looked at once they have settled, as two runs' parties differ.
    private static readonly TimeSpan PartyAndNextQuestion = TimeSpan.FromSeconds(2.5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // "Big and small": its three answer bubbles, on the 1280 x 720 canvas; one of them is right.
    private static readonly (float X, float Y)[] Answers = [(265.6f, 403.2f), (640f, 403.2f), (1014.4f, 403.2f)];

    // An edge dragged about, faster than the window can follow, let go at the last size.
    private static readonly string[] Drag = ["1400x800", "1300x650", "1600x900", "1000x560", "1700x1000", "900x700", "1360x800"];

    private readonly string _data = Directory.CreateTempSubdirectory("playtime-resize-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("title", false, "1280x560")]
    [InlineData("title", false, "1500x720")]
    [InlineData("title", false, "1100x600")]
    [InlineData("title", false, "1500x850 1280x720")]
    [InlineData("title", false, "drag")]
    [InlineData("title", false, "F11")]
    [InlineData("title", false, "F11 F11")]
    [InlineData("game", false, "900x700")]
    [InlineData("party", false, "1500x850")]
    [InlineData("title", true, "maximise")]
    [InlineData("title", true, "maximise unmaximise")]
    [InlineData("game", true, "fullscreen unfullscreen")]
    [InlineData("party", true, "fullscreen")]
    public async Task A_resized_window_shows_on_the_screen_what_a_fresh_start_at_its_size_shows(string scene, bool windowManager, string requests)
    {
        var screens = Directory.CreateTempSubdirectory("playtime-screen-").FullName;
        try
        {
            using var display = new VirtualDisplay(screens, ScreenSize);
            Grab? resized = null;
            var at = TimeSpan.Zero;
            ProcessOutcome outcome;
            using (var manager = windowManager ? await WindowManager.StartAsync(display.Name, _data) : null)
            {
                outcome = await DesktopProcess.RunAsync(display.Name, new Dictionary<string, string?>(), async live =>
                {
                    var clock = await StartAsync(live, display, scene);
                    foreach (var request in requests.Split(' '))
                    {
                        await RequestAsync(display.Name, request);
                        await Task.Delay(AfterRequest);
                    }
                    if (scene == "party")
                        await Task.Delay(PartyAndNextQuestion);
                    at = clock.Elapsed;
                    resized = await GrabAsync(display);
                }, [.. SceneArgs(scene, "resized"), "--exit-after", "10"]);
            }
            Assert.True(outcome.ExitCode == 0, outcome.ToString());
            // A drag's sizes can outrun the window's word of its size, and a request it then makes may be refused: a frame, shown whole again.
            if (requests != "drag")
                Assert.DoesNotContain("X server refused", outcome.Output);

            // A fresh start at the size the window ended at, on the same screen with no window manager, grabbed as long after its first frame.
            var size = (resized!.Width, resized.Height);
            Grab? fresh = null;
            var reference = await DesktopProcess.RunAsync(display.Name, new Dictionary<string, string?>(), async live =>
            {
                var clock = await StartAsync(live, display, scene);
                if (at > clock.Elapsed)
                    await Task.Delay(at - clock.Elapsed);
                fresh = await GrabAsync(display);
            }, [.. SceneArgs(scene, "fresh"), "--exit-after", (at.TotalSeconds + 1).ToString("F1", CultureInfo.InvariantCulture),
                "--set", $"Window:Width={size.Width}", "--set", $"Window:Height={size.Height}"]);
            Assert.True(reference.ExitCode == 0, reference.ToString());

            Assert.Equal(size, (fresh!.Width, fresh.Height));
            var differing = DifferingBlocks(resized, fresh);
            Assert.True(differing <= MostDifferingBlocks,
                $"{requests}: {differing:P1} of the window at {size.Width}x{size.Height} differs from a fresh start at that size");
        }
        finally
        {
            Directory.Delete(screens, recursive: true);
        }
    }

    private sealed record Grab(int Width, int Height, byte[] Rgb);

    private string[] SceneArgs(string scene, string run)
    {
        var data = Directory.CreateDirectory(Path.Combine(_data, run)).FullName;
        string[] common = ["--data-dir", data, "--mute", "--windowed"];
        return scene == "title" ? common : [.. common, "--level", "1"];
    }

    /// <summary>
    /// Waits for the first frame and for the scene to settle; in the party, then taps every answer, the
    /// right one among them, so that what follows falls in the party. The clock runs from the first frame.
    /// </summary>
    private static async Task<Stopwatch> StartAsync(LiveOutput live, VirtualDisplay display, string scene)
    {
        Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
        var clock = Stopwatch.StartNew();
        await Task.Delay(Settle);
        if (scene == "party")
        {
            var window = await GrabAsync(display, pixels: false);
            var scale = Math.Min(window.Width / (float)StartWidth, window.Height / (float)StartHeight);
            foreach (var (x, y) in Answers)
            {
                var left = (window.Width - StartWidth * scale) / 2 + x * scale;
                var top = (window.Height - StartHeight * scale) / 2 + y * scale;
                await XInput.Send(display.Name, "search", "--name", "^Playtime$", "mousemove", "--window", "%1",
                    ((int)left).ToString(CultureInfo.InvariantCulture), ((int)top).ToString(CultureInfo.InvariantCulture), "click", "1");
            }
        }
        return clock;
    }

    private static async Task RequestAsync(string display, string request)
    {
        switch (request)
        {
            case "F11":
                // Keys go to the window under the pointer on a screen no window manager runs.
                await XInput.Send(display, "search", "--name", "^Playtime$", "mousemove", "--window", "%1", "20", "20");
                await XInput.Send(display, "key", "F11");
                break;
            case "maximise" or "unmaximise" or "fullscreen" or "unfullscreen":
                var add = request.StartsWith("un", StringComparison.Ordinal) ? "remove" : "add";
                var state = request.EndsWith("maximise", StringComparison.Ordinal) ? "maximized_vert,maximized_horz" : "fullscreen";
                await X11Tool.RunAsync(display, "wmctrl", "-F", "-r", "Playtime", "-b", $"{add},{state}");
                break;
            case "drag":
                foreach (var step in Drag)
                    await XInput.Send(display, ["search", "--name", "^Playtime$", "windowsize", "%1", .. step.Split('x')]);
                break;
            default:
                await XInput.Send(display, ["search", "--name", "^Playtime$", "windowsize", "--sync", "%1", .. request.Split('x')]);
                break;
        }
    }

    /// <summary>Where the window's inside is on the screen (xwininfo), and what the screen shows there.</summary>
    private static async Task<Grab> GrabAsync(VirtualDisplay display, bool pixels = true)
    {
        // Without waiting: the window is there from the first frame on, unless the game has ended.
        var id = (await X11Tool.TryRunAsync(display.Name, "xdotool", "search", "--name", "^Playtime$") ?? throw new InvalidOperationException("the game's window is gone"))
            .Split('\n')[0].Trim();
        var info = await X11Tool.RunAsync(display.Name, "xwininfo", "-id", id);
        int Field(string name) => int.Parse(Regex.Match(info, name + @":\s+(-?\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        var (left, top, width, height) = (Field("Absolute upper-left X"), Field("Absolute upper-left Y"), Field("Width"), Field("Height"));
        return new Grab(width, height, pixels ? XwdScreen.Rgb(display.ScreenFile!, left, top, width, height) : []);
    }

    /// <summary>The share of 16 x 16 blocks whose mean colour differs by more than a small step in some channel.</summary>
    private static double DifferingBlocks(Grab a, Grab b)
    {
        var (columns, rows) = ((a.Width + Block - 1) / Block, (a.Height + Block - 1) / Block);
        var sums = new long[2, columns * rows * 3];
        var counts = new int[columns * rows];
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var block = y / Block * columns + x / Block;
                counts[block]++;
                for (var c = 0; c < 3; c++)
                {
                    sums[0, block * 3 + c] += a.Rgb[(y * a.Width + x) * 3 + c];
                    sums[1, block * 3 + c] += b.Rgb[(y * b.Width + x) * 3 + c];
                }
            }
        }
        var differing = 0;
        for (var block = 0; block < counts.Length; block++)
        {
            var most = 0L;
            for (var c = 0; c < 3; c++)
                most = Math.Max(most, Math.Abs(sums[0, block * 3 + c] - sums[1, block * 3 + c]) / counts[block]);
            differing += most > MostChannelStep ? 1 : 0;
        }
        return differing / (double)counts.Length;
    }
}
