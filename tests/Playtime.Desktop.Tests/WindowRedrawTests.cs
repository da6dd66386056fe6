using System.Text.RegularExpressions;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Settings;

namespace Playtime.Desktop.Tests;

/// <summary>
/// The window draws a changed frame only where it changed; with Window:CheckPartialRedraw it draws
/// each such frame in full as well and compares the two pictures pixel by pixel.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class WindowRedrawTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly VirtualDisplay _display;
    private readonly string _data = Directory.CreateTempSubdirectory("playtime-redraw-").FullName;

    public WindowRedrawTests(VirtualDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task Frames_drawn_in_parts_match_full_redraws_while_bursts_tweens_text_and_a_game_animate()
    {
        var outcome = await DesktopProcess.RunAsync(_display.Name, new Dictionary<string, string?>(), async live =>
        {
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            // Into the name field, a few letters (the hint goes, the typed text grows), then the party button.
            await Send("search", "--sync", "--name", "^Playtime$", "mousemove", "--window", "%1", "730", "630", "click", "1");
            await Send("search", "--sync", "--name", "^Playtime$", "type", "--window", "%1", "--delay", "120", "Ana");
            await Send("search", "--sync", "--name", "^Playtime$", "mousemove", "--window", "%1", "1090", "630", "click", "1");
        }, "--data-dir", _data, "--mute", "--windowed", "--scene", "ShowcaseLoop", "--exit-after", "4", "--set", "Window:CheckPartialRedraw=true");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var summary = Summary().Match(outcome.Output);
        Assert.True(summary.Success, outcome.Output);
        Assert.True(int.Parse(summary.Groups[1].Value) >= 20, summary.Value);
        Assert.True(summary.Groups[2].Value == "0", outcome.Output);
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public async Task A_game_drawn_in_parts_matches_its_full_redraws(string presentChangedParts)
    {
        // The bubble game: twenty bubbles grow in and rise on their paths, each with its number, many
        // boxes a frame; kept in the window's back buffer, and kept in a texture as on a GPU.
        var outcome = await DesktopProcess.RunAsync(_display.Name, "--data-dir", _data, "--mute", "--windowed", "--level", "0", "--exit-after", "3",
            "--set", "Window:CheckPartialRedraw=true", "--set", $"Window:PresentChangedParts={presentChangedParts}");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var summary = Summary().Match(outcome.Output);
        Assert.True(summary.Success && summary.Groups[2].Value == "0", outcome.Output);
    }

    public static TheoryData<string, int, int[][], bool> RightAnswers => new()
    {
        // Shapes, a line game: the first picture on the upper row dragged to each word on the lower in
        // turn, until it meets its own; the party then has two bursts of confetti, the mascot and a green line.
        // The cards, the board and the words hold still under the party: they are kept in a buffer of their own.
        { "line game", 7, [.. from word in new[] { 280, 520, 760, 1000 } select new[] { 280, 260, word, 577 }], true },
        // The size game: each of the three bubbles tapped in turn until the right one flies to the middle under its burst.
        { "size game", 1, [[266, 403], [640, 403], [1014, 403]], false },
    };

    [Theory]
    [MemberData(nameof(RightAnswers))]
    public async Task The_party_after_a_right_answer_drawn_in_parts_matches_its_full_redraws(string game, int level, int[][] tries, bool keepsStillLayers)
    {
        var counts = new Dictionary<string, string?> { ["PLAYTIME_DEBUG_REDRAW"] = "1" };
        var outcome = await DesktopProcess.RunAsync(_display.Name, counts, async live =>
        {
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            // The pieces fly or pop in first.
            await Task.Delay(2500);
            foreach (var at in tries)
            {
                if (live.Text.Contains(" OnCorrect ", StringComparison.Ordinal))
                    break;
                var judged = Judged(live.Text);
                await (at.Length == 2 ? Tap(at[0], at[1]) : Drag(at[0], at[1], at[2], at[3]));
                for (var waited = 0; waited < 30 && Judged(live.Text) == judged; waited++)
                    await Task.Delay(100);
            }
            // The party plays out before the exit.
            await Task.Delay(2000);
            Assert.True(live.Text.Contains(" OnCorrect ", StringComparison.Ordinal), $"no right answer in the {game}: {live.Text}");
        }, "--data-dir", _data, "--mute", "--windowed", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--trace-messages",
            "--exit-after", "14", "--set", "Window:CheckPartialRedraw=true", "--set", "Window:KeepStillLayers=true");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var summary = Summary().Match(outcome.Output);
        Assert.True(summary.Success && summary.Groups[2].Value == "0", outcome.Output);
        Assert.True(int.Parse(summary.Groups[1].Value) >= 20, summary.Value);
        if (keepsStillLayers)
        {
            Assert.Matches(@"still layers kept [1-9]\d* times", outcome.Error);
            Assert.Matches(@"boxes \((0\.[1-9]|[1-9])[\d.]* from the still layers\)", outcome.Error);
        }
    }

    /// <summary>How many answers have been judged, right or wrong, in the traced messages.</summary>
    private static int Judged(string output) => Regex.Count(output, " On(Correct|Wrong) ");

    [Fact]
    public async Task Pictures_let_go_past_the_texture_budget_are_read_again_when_their_scene_comes_back()
    {
        var shot = Path.Combine(_data, "again.png");
        var memory = new Dictionary<string, string?> { ["PLAYTIME_DEBUG_MEMORY"] = "1" };
        var outcome = await DesktopProcess.RunAsync(_display.Name, memory, async live =>
        {
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            await Task.Delay(1500);
            // The level grid's back button to the title, then the title's play button to the grid again.
            await Send("search", "--sync", "--name", "^Playtime$", "mousemove", "--window", "%1", "73", "63", "click", "1");
            await Task.Delay(1500);
            await Send("search", "--sync", "--name", "^Playtime$", "mousemove", "--window", "%1", "200", "607", "click", "1");
        }, "--data-dir", _data, "--mute", "--windowed", "--scene", "LevelScene", "--set", "Window:TextureBudgetMiB=1",
            "--set", "Window:CheckPartialRedraw=true", "--screenshot", shot, "--after", "6");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.DoesNotContain("could not read the picture", outcome.Output);
        Assert.Matches(@"textures: \d+ uploaded, [\d.]+ MiB .*; [1-9]\d* let go", outcome.Error);
        var summary = Summary().Match(outcome.Output);
        Assert.True(summary.Success && summary.Groups[2].Value == "0", outcome.Output);
        var image = new RaylibImageCodec(new ImageLimits(), _ => { }).Decode(await File.ReadAllBytesAsync(shot));
        Assert.NotNull(image);
        Assert.True(WindowTests.DistinctColours(image) >= 32, "the level grid came back blank");
    }

    [Fact]
    public async Task A_still_window_that_lost_its_picture_shows_it_again()
    {
        var screens = Directory.CreateTempSubdirectory("playtime-screen-").FullName;
        using var display = new VirtualDisplay(screens);
        int? shown = null, hidden = null, again = null;
        var outcome = await DesktopProcess.RunAsync(display.Name, new Dictionary<string, string?>(), async live =>
        {
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            // The grid's tiles pop in, then it holds still: nothing asks for a frame after that.
            await Task.Delay(3000);
            shown = XwdScreen.DistinctPixels(display.ScreenFile!, 1280, 720);
            await XInput.Send(display.Name, "search", "--sync", "--name", "^Playtime$", "windowunmap", "--sync");
            hidden = XwdScreen.DistinctPixels(display.ScreenFile!, 1280, 720);
            await XInput.Send(display.Name, "search", "--sync", "--name", "^Playtime$", "windowmap", "--sync");
            // Longer than a tick, shorter than the once-a-second repaint a window without the callback gets.
            await Task.Delay(600);
            again = XwdScreen.DistinctPixels(display.ScreenFile!, 1280, 720);
        }, "--data-dir", _data, "--mute", "--windowed", "--scene", "LevelScene", "--exit-after", "6");
        Directory.Delete(screens, recursive: true);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.True(shown >= 32 && hidden <= 2, $"the screen file does not follow the window: {shown} colours shown, {hidden} hidden");
        Assert.True(again >= 32, $"only {again} colours after the window came back: its picture was not shown again");
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public async Task The_screen_shows_what_the_window_drew_after_frames_shown_in_parts(string presentChangedParts)
    {
        var screens = Directory.CreateTempSubdirectory("playtime-screen-").FullName;
        using var display = new VirtualDisplay(screens);
        var shot = Path.Combine(_data, "drawn.png");
        byte[]? onScreen = null;
        var outcome = await DesktopProcess.RunAsync(display.Name, new Dictionary<string, string?>(), async live =>
        {
            Assert.True(await live.WaitForAsync("first frame", Patience), live.Text);
            // The grid's tiles pop in, each frame shown only where it changed; then it holds still.
            await Task.Delay(3000);
            onScreen = XwdScreen.Rgb(display.ScreenFile!, 1280, 720);
        }, "--data-dir", _data, "--mute", "--windowed", "--scene", "LevelScene", "--screenshot", shot, "--after", "4.5",
            "--set", $"Window:PresentChangedParts={presentChangedParts}");
        Directory.Delete(screens, recursive: true);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var drawn = RaylibImageCodec.Pixels(new RaylibImageCodec(new ImageLimits(), _ => { }).Decode(await File.ReadAllBytesAsync(shot))!)!;
        var differing = 0;
        for (var i = 0; i < 1280 * 720; i++)
            differing += drawn[i * 4] == onScreen![i * 3] && drawn[i * 4 + 1] == onScreen[i * 3 + 1] && drawn[i * 4 + 2] == onScreen[i * 3 + 2] ? 0 : 1;
        Assert.True(differing == 0, $"{differing} pixels on the screen differ from the frame the window drew");
    }

    [GeneratedRegex(@"window: (\d+) partial redraws checked against a full redraw, (\d+) differed")]
    private static partial Regex Summary();

    private Task Send(params string[] args) => XInput.Send(_display.Name, args);

    private string[] At(int x, int y) => ["search", "--sync", "--name", "^Playtime$", "mousemove", "--window", "%1", $"{x}", $"{y}"];

    // The button is held for a few ticks: the window samples the pointer once a tick.
    private async Task Tap(int x, int y)
    {
        await Send([.. At(x, y), "mousedown", "1"]);
        await Task.Delay(150);
        await Send("mouseup", "1");
    }

    private async Task Drag(int fromX, int fromY, int toX, int toY)
    {
        await Send([.. At(fromX, fromY), "mousedown", "1"]);
        await Task.Delay(150);
        for (var step = 1; step <= 6; step++)
        {
            await Send(At(fromX + (toX - fromX) * step / 6, fromY + (toY - fromY) * step / 6));
            await Task.Delay(80);
        }
        await Task.Delay(150);
        await Send("mouseup", "1");
    }
}
